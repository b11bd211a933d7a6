// The atmosphere of Scatter.cs: the same sphere, coefficients and closed-form optical depth. Positions are metres from
// the centre. The picture adds what the eye would miss: ozone, which keeps twilight blue, and light scattered twice.

const float PI = 3.14159265;
const float GROUND_RADIUS = 6378137.0;
const float SKY_RADIUS = GROUND_RADIUS + 75000.0;
const vec2 SCALE_HEIGHTS = vec2(7000.0, 1500.0); // Rayleigh, Mie
const vec3 RAYLEIGH = vec3(5.819e-6, 9.927e-6, 2.05e-5);
const float MIE = 2e-5;
const float MIE_EXTINCTION = MIE / 0.9;
const float MIE_G = 0.85;
const vec3 OZONE = vec3(0.040, 0.035, 0.004); // optical depth straight through the layer
const float OZONE_RADIUS = GROUND_RADIUS + 27000.0;

// Radiances are in units of a white surface under the overhead sun, which makes the sun's irradiance pi.
float rayleighPhase(float cosine)
{
    return 3.0 / 16.0 * (1.0 + cosine * cosine);
}

// Dust and droplets of many sizes: part of the narrow forward peak is spread all round.
float miePhase(float cosine)
{
    float root = inversesqrt(1.0 + MIE_G * MIE_G - 2.0 * MIE_G * cosine);
    return 0.016 * (1.0 + cosine * cosine) * root * root * root + 0.16;
}

vec3 extinction(vec2 depth)
{
    return RAYLEIGH * depth.x + MIE_EXTINCTION * depth.y;
}

// The (Rayleigh, Mie) depth of air from radius r to space, along a ray whose zenith angle has the cosine mu.
vec2 depthToSpace(float r, float mu)
{
    float closest = r * sqrt(max(1.0 - mu * mu, 0.0));
    float dip = r * mu * mu / (1.0 + closest / r); // r - closest, without the cancellation
    vec2 rise = dip + SCALE_HEIGHTS;
    vec2 slope = sqrt(rise / (r + closest + SCALE_HEIGHTS));
    float lowest = r - GROUND_RADIUS - dip;
    vec2 depth = SCALE_HEIGHTS / slope * exp(-max(lowest + slope * r * abs(mu), -500.0) / SCALE_HEIGHTS);
    // The depth from the closest approach overflows on steep rays, so it must never be blended in.
    if (mu < 0.0)
        depth = 2.0 * SCALE_HEIGHTS / slope * exp(min(-lowest / SCALE_HEIGHTS, 20.0)) - depth;
    return depth;
}

// How many thicknesses of the ozone layer the same ray crosses.
float ozoneCrossed(float r, float mu)
{
    float below = OZONE_RADIUS - r * sqrt(max(1.0 - mu * mu, 0.0));
    float slant = sqrt(0.5 * OZONE_RADIUS / (max(below, 0.0) + 5000.0)) * smoothstep(-12000.0, 4000.0, below);
    return max(slant, 1.0) * mix(1.0, 2.0 * smoothstep(0.02, -0.06, mu), smoothstep(-14000.0, 8000.0, r - OZONE_RADIUS));
}

vec3 sunlightAt(float r, float sunMu)
{
    return exp(-extinction(depthToSpace(r, sunMu)) - OZONE * ozoneCrossed(r, sunMu));
}

// What the sky sheds on level ground, for the sine of the sun's elevation. It falls tenfold every 2.6 degrees of twilight.
vec3 skylight(float sunMu)
{
    float day = smoothstep(-0.05, 0.45, sunMu);
    float strength = mix(0.050, 0.135, day) / (1.0 + exp(-(sunMu - 0.012) * 46.0));
    return strength * mix(vec3(0.56, 0.76, 1.32), vec3(0.60, 0.96, 1.55), day);
}

// What the low dust passes on: by day the white of the whole bright horizon, and about sunset the glow over the sun.
vec3 dustLight(vec3 sky, float sunMu, float sunCosine)
{
    float day = smoothstep(0.0, 0.3, sunMu);
    float sunward = 0.45 / (1.45 - sunCosine);
    vec3 afterglow = vec3(13.0, 4.8, 0.7) * sunward * sunward + vec3(0.4, 0.2, 0.08);
    return mix(sky + sky.g * afterglow, sky.g * vec3(2.0, 2.7, 3.5), day);
}

struct Haze
{
    vec3 transmittance;
    vec3 rayleigh; // sunlight scattered toward the eye, before the phase functions
    vec3 mie;
    vec3 diffuse;  // skylight scattered toward the eye
};

void crossAir(inout Haze haze, vec3 eye, vec3 view, vec3 sun, float from, float to)
{
    vec3 middle = eye + view * (0.5 * (from + to));
    float r = max(length(middle), GROUND_RADIUS);
    float sunMu = dot(middle, sun) / r;

    // The density changes exponentially across the step, so its mean lies above the value in the middle.
    vec2 climb = min(abs(dot(middle, view)) / r * 0.5 * (to - from) / SCALE_HEIGHTS, 2.5);
    vec2 depth = exp((GROUND_RADIUS - r) / SCALE_HEIGHTS) * (to - from) * (1.0 + climb * climb / 6.0);
    vec3 thickness = extinction(depth) + 1e-7;
    vec3 passed = exp(-thickness);
    vec3 seen = haze.transmittance * (1.0 - passed) / thickness;

    vec3 sunlit = seen * sunlightAt(r, sunMu);
    haze.rayleigh += sunlit * RAYLEIGH * depth.x;
    haze.mie += sunlit * MIE * depth.y;
    vec3 sky = skylight(sunMu);
    haze.diffuse += seen * (RAYLEIGH * depth.x * sky + MIE * depth.y * dustLight(sky, sunMu, dot(view, sun)));
    haze.transmittance *= passed;
}

// The air along a ray for at most `reach` metres. The steps crowd about the ray's lowest point, where the air is.
Haze traceHaze(vec3 eye, vec3 view, float reach, vec3 sun, int steps)
{
    Haze haze = Haze(vec3(1), vec3(0), vec3(0), vec3(0));
    float toClosest = -dot(eye, view);
    float closest = length(eye + view * toClosest);
    float halfChord = sqrt(max((SKY_RADIUS - closest) * (SKY_RADIUS + closest), 0.0));
    float entry = max(toClosest - halfChord, 0.0);
    float leave = max(min(toClosest + halfChord, reach), entry);
    float lowest = clamp(toClosest, entry, leave);

    vec2 ends = vec2(-sqrt(lowest - entry), sqrt(leave - lowest));
    float from = entry;
    for (int i = 1; i <= steps && entry < leave; i++)
    {
        float root = mix(ends.x, ends.y, float(i) / float(steps));
        float to = lowest + root * abs(root);
        crossAir(haze, eye, view, sun, from, to);
        from = to;
    }
    return haze;
}

const float SKYLIGHT_SCATTERED = 1.15;

// The light of the haze but for the glare about the sun, which is too narrow for a mesh's vertices.
vec3 hazeGlow(Haze haze, float sunCosine)
{
    return haze.rayleigh * vec3(0.85, 1.04, 1.08) * rayleighPhase(sunCosine) + haze.diffuse * SKYLIGHT_SCATTERED;
}

vec3 hazeLight(Haze haze, float sunCosine)
{
    return hazeGlow(haze, sunCosine) + haze.mie * miePhase(sunCosine);
}
