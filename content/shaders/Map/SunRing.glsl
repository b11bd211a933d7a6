// The sun's daily path as a band around the camera, with a tick for every hour. The ground hides its lower part.
#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off

const float RADIUS = 3e6;
const float HOURS = 24.0;

uniform vec4 _Color = vec4(1);
uniform vec4 _OffsetRadius; // the sines, then the cosines, of the elevations of the band's lower and upper edge
uniform float _Width;       // 0.6 at rest, up to 1 while it is dragged

varying vec2 uv;
varying float elevation;

#pragma vertex
void main()
{
    vec2 edge = mix(_OffsetRadius.xz, _OffsetRadius.yw, aPosition.y);
    vec3 direction = mat3(_Model) * vec3(aPosition.x * edge.y, edge.x, aPosition.z * edge.y);
    uv = aUv;
    elevation = direction.y;
    gl_Position = _ViewProjection * vec4(_CameraPosition + RADIUS * direction, 1);
}

#pragma fragment
float within(float offset, float reach) { return clamp((reach - offset) / fwidth(offset) + 0.5, 0.0, 1.0); }

void main()
{
    float line = within(abs(uv.y), 0.45 * _Width * _Width);
    float tick = within(abs(fract(uv.x * HOURS) - 0.5), 0.006);
    float aboveHorizon = smoothstep(-0.1, -0.04, elevation);
    fragColor = vec4(_Color.rgb, _Color.a * max(line, tick) * aboveHorizon * mix(0.2, 1.0, _Width));
}
