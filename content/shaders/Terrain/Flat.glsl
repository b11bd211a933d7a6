// A tile of the flat world, lit by the light that was last sampled and hazed by distance alone.
#pragma depth_test less
#pragma texture _Elevation black
#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/Observer.glsl"
#include "Include/TileTexture.glsl"

uniform sampler2D _Color;
varying vec2 uv;
varying vec3 offset; // from the eye

#pragma vertex
uniform vec4 _P[18];
uniform sampler2D _Elevation;
uniform vec4 _ColorOffsetScale, _ElevationOffsetScale;

vec2 placeIn(vec4 offsetScale)
{
    vec2 fromTopLeft = offsetScale.xy + aPosition.xy * offsetScale.zw;
    return insideBorder(vec2(fromTopLeft.x, 1.0 - fromTopLeft.y));
}

void main()
{
    vec3 position = mix(mix(_P[0], _P[1], aPosition.x), mix(_P[3], _P[2], aPosition.x), aPosition.y).xyz;
    position.y += max(elevationAt(_Elevation, placeIn(_ElevationOffsetScale)), 0.0);
    vec3 scenePosition = (_Model * vec4(position, 1)).xyz;
    uv = placeIn(_ColorOffsetScale);
    offset = scenePosition - _CameraPosition;
    gl_Position = projectLand(scenePosition);
}

#pragma fragment
uniform vec4 _SunlightColor = vec4(1);

const float HAZE_DISTANCE = 60000.0;

void main()
{
    vec3 sky = skylight(_ObserverSun.y);
    vec3 ground = decode(texture(_Color, uv).rgb) * (decode(_SunlightColor.rgb) * max(_ObserverSun.y, 0.0) + sky);
    fragColor = vec4(develop(mix(2.0 * sky, ground, exp(-length(offset) / HAZE_DISTANCE)) * _Adaptation), 1);
}
