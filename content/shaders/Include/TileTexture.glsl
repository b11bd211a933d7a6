// Where a point of the cube lies in a tile's textures, and how high it is.

// The directions of u and v on a side of the cube, and the side's outward axis.
mat3 faceAxes(int side)
{
    float outward = side % 2 == 0 ? 1.0 : -1.0;
    if (side < 2)
        return mat3(0, 0, outward, 0, 1, 0, outward, 0, 0);
    if (side < 4)
        return mat3(-1, 0, 0, 0, 0, -outward, 0, outward, 0);
    return mat3(-outward, 0, 0, 0, 1, 0, 0, 0, outward);
}

// Tile textures have a border that continues the surface.
vec2 insideBorder(vec2 uv)
{
    return uv * 0.9375 + 0.03125;
}

vec2 tileUv(vec2 face, vec4 offsetScale)
{
    return insideBorder((face * 0.5 + 0.5 + offsetScale.xy) * offsetScale.zw);
}

vec4 splineWeights(float f)
{
    float g = 1.0 - f;
    return vec4(g * g * g, 4.0 + f * f * (3.0 * f - 6.0), 4.0 + g * g * (3.0 * g - 6.0), f * f * f) / 6.0;
}

// Heights are packed into two channels, which a sampler's filter would round apart: fetch, decode, then filter.
float elevationAt(sampler2D elevation, vec2 uv)
{
    ivec2 size = textureSize(elevation, 0);
    vec2 texel = uv * vec2(size) - 0.5;
    ivec2 corner = clamp(ivec2(floor(texel)) - 1, ivec2(0), max(size - 4, 0));
    vec4 across = splineWeights(fract(texel.x)), along = splineWeights(fract(texel.y));

    float height = 0.0;
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            height += across[x] * along[y] * dot(texelFetch(elevation, corner + ivec2(x, y), 0).rg, vec2(10200.0, 39.84375));
    return height - 480.0;
}
