// The shadows of buildings: their sunlit faces, pressed along the sunlight onto the ground of their site.
#pragma queue 2600
#pragma blend multiply
#pragma cull off
#pragma depth_write off
#pragma stencil 1 _SceneryStencilComp keep
#include "Include/Observer.glsl"

varying vec3 shade;

#pragma vertex
uniform vec4 _BuildingSunColor;

const vec3 SKYLIT = vec3(0.48, 0.53, 0.62); // display colour of shadow over that of sunlit ground
const float TOWARD_EYE = 0.004, CLEARANCE = 0.05, HAZE_RANGE = 16000.0, LOWEST_SUN = 0.1;

void main()
{
    vec3 sun = mat3(_WorldToModel) * _ObserverSun;
    vec3 top = aPosition;
    float ground = CLEARANCE - dot(top.xz, top.xz) / (2.0 * GROUND_RADIUS);
    vec2 foot = top.xz - sun.xz * (max(top.y - ground, 0.0) / max(sun.y, LOWEST_SUN));
    vec3 position = (_Model * vec4(foot.x, ground, foot.y, 1)).xyz;
    gl_Position = _ViewProjection * vec4(mix(position, _CameraPosition, TOWARD_EYE), 1);

    float strength = smoothstep(0.03, 0.25, sun.y) * step(0.0, dot(aNormal, sun)) * step(0.01, _BuildingSunColor.r);
    shade = mix(vec3(1), SKYLIT, strength * exp(-distance(position, _CameraPosition) / HAZE_RANGE));
}

#pragma fragment
void main()
{
    fragColor = vec4(shade, 1);
}
