// The far end of the depth range, shared out so that no camera's far plane cuts the planet or the heavens.

const float LAND_DEPTH = 1.0 - 1.6e-5;
const float MOON_DEPTH = 1.0 - 1.0e-5;
const float SKY_DEPTH = 1.0 - 0.4e-5;

vec3 rotate(vec4 quaternion, vec3 v)
{
    return v + 2.0 * cross(quaternion.xyz, cross(quaternion.xyz, v) + quaternion.w * v);
}

#ifdef VERTEX
vec4 projectLand(vec3 scenePosition)
{
    vec4 clip = _ViewProjection * vec4(scenePosition, 1);
    return vec4(clip.xy, min(clip.z, LAND_DEPTH * clip.w), clip.w);
}

vec4 projectDirection(vec3 sceneDirection, float depth)
{
    vec4 clip = _ViewProjection * vec4(sceneDirection, 0);
    return vec4(clip.xy, depth * clip.w, clip.w);
}
#endif
