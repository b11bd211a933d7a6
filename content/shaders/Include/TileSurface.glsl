// Places a point of a tile's grid as TavoTerrain.displaceVertex does on the processor.

uniform vec4 _P[18]; // nine control points relative to the eye of the tile pass, then their unit vectors
uniform int _Cubeface;
uniform vec4 _Geoid;
uniform sampler2D _Elevation;
uniform vec4 _ElevationOffsetScale;
uniform float _ElevationOffset;

#include "Include/TileTexture.glsl"

struct SurfacePoint
{
    vec3 position; // planet axes, relative to the eye of the tile pass
    vec3 unit;     // on the unit sphere
    vec2 face;
    float height;
};

vec3 interpolateControlPoints(int first, vec2 grid)
{
    vec2 before = max(1.0 - 2.0 * grid, 0.0), after = max(2.0 * grid - 1.0, 0.0), between = 1.0 - before - after;
    vec3 top = before.x * _P[first].xyz + between.x * _P[first + 4].xyz + after.x * _P[first + 1].xyz;
    vec3 middle = before.x * _P[first + 7].xyz + between.x * _P[first + 8].xyz + after.x * _P[first + 5].xyz;
    vec3 bottom = before.x * _P[first + 3].xyz + between.x * _P[first + 6].xyz + after.x * _P[first + 2].xyz;
    return before.y * top + between.y * middle + after.y * bottom;
}

SurfacePoint displaceVertex(vec2 grid)
{
    vec3 chord = interpolateControlPoints(9, grid);
    // One rounding step of this length is 0.4 m of height, and graphics cards round as they please: hence the margin.
    float lift = max(0.9999996 - length(chord), 0.0);

    SurfacePoint point;
    point.unit = normalize(chord);
    vec3 up = normalize(point.unit / _Geoid.xyz);
    vec3 onFace = up * faceAxes(_Cubeface);
    point.face = onFace.xy / onFace.z;
    point.height = elevationAt(_Elevation, tileUv(point.face, _ElevationOffsetScale)) + _ElevationOffset;
    point.position = interpolateControlPoints(0, grid) + lift * point.unit * _Geoid.xyz + up * point.height;
    return point;
}
