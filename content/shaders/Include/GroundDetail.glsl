// What is finer than the tiles' texels, from repeating textures. Part of Ground.glsl.

struct Detail
{
    float shade; // about 0
    float lamps; // a factor: lamps are points, however coarse the tile
    vec2 ridges; // slopes
    vec2 waves;
};

#ifdef CLOUDS
uniform sampler2D _MountainDetail; // red, green: slope; blue: height

Detail detailFromSpace(vec4 billows, vec2 slope, float bias)
{
    Detail detail = Detail((billows.a - 0.5) * 0.8, exp2((billows.a + 0.4 * billows.r - 0.78) * 9.0), vec2(0), vec2(0));
#ifndef SHADER_QUALITY_LOW
    // Country that slopes is rough at every size.
    float rugged = min(4.5 * length(slope), 1.0);
    vec3 mountains = texture(_MountainDetail, detailUv * (2.0 * BILLOW_REPEATS), 0.5 * bias - 0.8).rgb - 0.5;
    detail.ridges = mountains.rg * (2.6 * rugged);
    detail.shade -= mountains.b * (0.6 * rugged);
#endif
    return detail;
}
#else
uniform sampler2D _GroundDetail; // red: scrub and stains; green, blue: the slope of waves; alpha: grit

// Repeats to a tile of the finest level, which is about 4 km wide.
const float SCRUB_REPEATS = 6.0, GRIT_REPEATS = 170.0;
const float SCRUB_RANGE = 5500.0; // tiles beyond it are drawn with DISTANT
// From the air the streets are resolved, and far more of a town is dark.
const float STREET_LAMPS = 2.6;

// Turning the slopes of a still sea makes its crests travel.
vec2 turned(vec2 slope, vec2 turn)
{
    return slope * turn.x + slope.yx * vec2(-turn.y, turn.y);
}

Detail detailFromTheAir(float range, float bias)
{
    Detail detail = Detail(0.0, STREET_LAMPS, vec2(0), vec2(0));
#ifndef DISTANT
    vec4 scrub = texture(_GroundDetail, detailUv * SCRUB_REPEATS, bias) - 0.5;
    // From afar only its repeating would show, and from close by only its blur.
    scrub *= max(1.0 - range / SCRUB_RANGE, 0.0) * min(0.35 + range / 250.0, 1.0);
    detail = Detail(scrub.r, STREET_LAMPS * exp2(-7.0 * scrub.r), vec2(0), turned(scrub.gb, waveTurns.xy));
#ifndef SHADER_QUALITY_LOW
    vec4 grit = texture(_GroundDetail, detailUv.yx * GRIT_REPEATS, bias) - 0.5;
    detail.shade += grit.a;
    detail.waves += 0.7 * turned(grit.gb, waveTurns.zw);
#endif
#endif
    return detail;
}
#endif
