// What a water surface mirrors. Directions are in its own frame, z up.

// The mean square slope of the waves that are too small to see, in a light wind.
const float SEA_ROUGHNESS = 0.030;
const float WAVE_SLOPE = 0.45;

float fresnel(float cosine)
{
    float f = 1.0 - cosine, f2 = f * f;
    return 0.02 + 0.98 * f2 * f2 * f;
}

vec3 waterReflection(vec3 view, vec3 sun, vec2 waves, float gusts, vec3 sunLight, vec3 sky)
{
    vec2 slope = waves * WAVE_SLOPE;
    // Waves show their faces to a low eye, so the sea never becomes a perfect mirror.
    float steepness = clamp(view.z + dot(slope, view.xy), 0.0, 1.0) * 0.84 + 0.16;

    vec3 between = view + sun;
    vec2 tilt = between.xy / max(between.z, 0.02) - slope;
    float sharpness = (1.0 - gusts) / SEA_ROUGHNESS;
    float facets = sharpness * exp(-dot(tilt, tilt) * sharpness);
    float glint = facets * fresnel(0.5 * length(between)) / (4.0 * steepness);
    return sunLight * glint + sky * fresnel(steepness);
}
