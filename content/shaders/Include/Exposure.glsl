// From light to display values. Every shader of the world ends with `develop`, so that they all agree.

uniform float _Adaptation = 1.0; // how far the eye has opened up since noon; see SkyObserver
uniform float _introBlend;

// Moon, stars and airglow as an adapted eye sees them: enough to make out the land.
const vec3 NIGHT_LIGHT = vec3(0.019, 0.037, 0.090);
const vec3 NIGHT_HAZE = vec3(0.0042, 0.0080, 0.0180);

// The title opens on the night side, as a long exposure under the moon.
float nightExposure()
{
#ifdef INTRO
    return mix(5.5, 1.0, _introBlend);
#else
    return 1.0;
#endif
}

// A gamma of 2 stands in for the display's: it costs one multiplication and one root.
vec3 decode(vec3 display)
{
    return display * display;
}

// `light` has been multiplied by _Adaptation. The curve has a slight toe and a long shoulder, like film.
vec3 develop(vec3 light)
{
    vec3 above = light * (light + 0.09);
    return above * inversesqrt(above * (light * (light + 0.22) + 0.125) + 1e-12);
}

// Breaks up the bands that eight bits leave in a dark gradient.
float dither(vec2 pixel)
{
    return (fract(dot(pixel, vec2(0.7548777, 0.5698403))) - 0.5) / 255.0;
}
