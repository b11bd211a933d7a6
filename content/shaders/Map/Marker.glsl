// A white dot in a coloured ring, of constant size on the screen, at its object's origin.
#pragma queue 3100
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#pragma depth_test always

uniform vec4 _Color = vec4(1);
uniform float _Size; // a share of the picture's height

varying vec2 offset;

#pragma vertex
void main()
{
    offset = 2.0 * aPosition.xy;
    gl_Position = _ModelViewProjection * vec4(0, 0, 0, 1);
    gl_Position.xy += offset * vec2(_Viewport.y * _Viewport.z, 1) * _Size * gl_Position.w;
}

#pragma fragment
void main()
{
    float radius = length(offset);
    float pixel = fwidth(radius);
    float core = clamp((0.32 - radius) / pixel, 0.0, 1.0);
    float ring = clamp((0.1 - abs(radius - 0.85)) / pixel + 0.5, 0.0, 1.0);
    float wash = 0.3 * step(radius, 0.85);
    fragColor = vec4(mix(_Color.rgb, vec3(1), core), _Color.a * max(max(core, ring), wash));
}
