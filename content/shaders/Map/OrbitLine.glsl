// A circle of constant width on the screen, brightest just ahead of the vehicle, with dashes that run the way it flies.
#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off

const float TURN = 6.2831853;
const float DASHES = 120.0;

uniform vec4 _Color = vec4(1);
uniform float _Width;      // a share of the picture's height
uniform float _OrbitPhase; // radians

varying vec2 uv; // turns ahead of the vehicle; -1 to 1 across the line

#pragma vertex
void main()
{
    vec4 here = _ModelViewProjection * vec4(aPosition, 1);
    vec4 next = _ModelViewProjection * vec4(aPosition + 0.01 * vec3(aPosition.z, 0, -aPosition.x), 1);
    vec2 along = normalize((next.xy / next.w - here.xy / here.w) * _Viewport.xy);
    here.xy += vec2(-along.y * _Viewport.y * _Viewport.z, along.x) * aUv.y * _Width * here.w;
    uv = vec2((_OrbitPhase - aUv.x) / TURN + 0.25, aUv.y);
    gl_Position = here;
}

#pragma fragment
void main()
{
    float edge = clamp((1.0 - abs(uv.y)) / fwidth(uv.y), 0.0, 1.0);
    float dash = mix(0.7, 1.0, fract(uv.x * DASHES - _Time.y));
    fragColor = vec4(_Color.rgb, _Color.a * edge * dash * mix(1.0, 0.45, fract(uv.x)));
}
