// What the elements of the lens flare share. They are placed on the screen, which runs from -1 to 1 both ways.
#pragma blend screen
#pragma cull off
#pragma depth_test always
#pragma depth_write off

varying vec3 light;

#ifdef VERTEX
uniform vec4 _Color, _Center, _Dimension, _Scale, _RotationMatrix;
uniform vec4 _LensflareShadowPos = vec4(-1);
uniform sampler2DShadow _LensflareShadowMap;

// How much of the sun the eye sees. It may be far behind the map's depth range, and still in its shadow.
float sunShare()
{
#ifdef DISABLE_LENSFLARE_SHADOW
    return 1.0;
#else
    vec3 eye = _LensflareShadowPos.xyz;
    bool onMap = all(lessThan(abs(eye.xy - 0.5), vec2(0.49)));
    return onMap ? textureLod(_LensflareShadowMap, vec3(eye.xy, clamp(eye.z, 0.0, 0.999)), 0.0) : 1.0;
#endif
}

vec2 turned(vec2 point)
{
    return mat2(_RotationMatrix) * point;
}

// An element that gives no light is collapsed, so that it costs no pixels.
void place(vec2 point, float strength)
{
    light = _Color.rgb * (strength * sunShare());
    gl_Position = vec4(dot(light, vec3(1)) > 0.006 ? point : vec2(0), 0, 1);
}
#endif
