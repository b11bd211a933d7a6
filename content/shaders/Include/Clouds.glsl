// The clouds of the views from space: a layer painted over the ground. Part of Ground.glsl.

#ifndef CLOUDS
void emitClouds(int side, vec2 face) {}
#else
uniform float _Clouds;          // fades them in
uniform sampler2D _CloudCover;  // even sides of the cube on the left, odd on the right; a channel for each pair
uniform sampler2D _CloudDetail; // red: billows; green, blue: their slope; alpha: mottling of the land

varying vec4 cloudUvs;          // here, and toward the sun
varying vec3 cloudSun;
flat varying vec3 cloudChannel;

#ifdef VERTEX
const float CLOUD_HEIGHT = 6000.0;

vec2 coverUv(int side, vec2 face)
{
    return (insideBorder(face * 0.5 + 0.5) + vec2(side % 2, 0)) * vec2(0.5, 1.0);
}

void emitClouds(int side, vec2 face)
{
    vec2 shadowReach = toSun.xy / (abs(toSun.z) + 0.22) * toSun.w * CLOUD_HEIGHT / GROUND_RADIUS;
    cloudUvs = vec4(coverUv(side, face), coverUv(side, face + shadowReach));
    cloudChannel = vec3(equal(ivec3(side / 2), ivec3(0, 1, 2)));
    // A low sun lights the flanks, deep in the haze, as much as the tops.
    vec3 flanks = sunlightAt(GROUND_RADIUS + 0.25 * CLOUD_HEIGHT, toSun.z) * vec3(1.9, 1.15, 1.0);
    cloudSun = mix(flanks, sunlightAt(GROUND_RADIUS + CLOUD_HEIGHT, toSun.z), smoothstep(-0.12, 0.22, toSun.z)) * _Adaptation;
}
#else
struct Cloud
{
    float cover;
    float sunBelow;
    vec3 light;
};

const float BILLOW_REPEATS = 1.0 / 128.0;

vec4 cloudDetail(float bias)
{
    return texture(_CloudDetail, detailUv * BILLOW_REPEATS, 0.5 * bias - 0.7);
}

// The billows eat into thin cloud and leave the thick whole.
float cloudDepth(vec2 uv, float billow, float bias)
{
    float amount = dot(texture(_CloudCover, uv, 0.5 * bias - 0.5).rgb, cloudChannel);
    float heaped = max(amount - 0.27 + (billow - 0.5) * min(amount * 6.0, 0.95 - 0.8 * amount), 0.0);
    return (heaped + max(amount - 0.08, 0.0) * billow * 0.5) * _Clouds;
}

float opacityOf(float depth)
{
    float thickness = depth * (1.1 + 7.5 * depth);
    return thickness / (1.0 + thickness);
}

Cloud cloudAt(vec4 billows, float bias)
{
    float rise = dot(billows.gb - 0.5, toSun.xy);
    float depth = cloudDepth(cloudUvs.xy, billows.r, bias);
#ifdef SHADER_QUALITY_LOW
    float sunward = depth;
#else
    float sunward = cloudDepth(cloudUvs.zw, billows.r + rise * 0.8, bias);
#endif
    float facing = max(toSun.z * 0.78 + 0.17 + clamp(depth - sunward, -0.2, 0.2) * 0.6 - rise * 0.75, 0.02);
    vec3 top = (cloudSun * facing + skyLight) * (0.7 + 0.75 * depth);
    // The tops stand above half of the air.
    vec3 light = top * (0.4 + 0.6 * seen.rgb) + hazeColor * 0.75;
    return Cloud(min(opacityOf(depth) * 1.15, 1.0), 1.0 - 0.85 * opacityOf(sunward), light);
}
#endif
#endif
