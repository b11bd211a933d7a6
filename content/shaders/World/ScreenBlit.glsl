// Puts the world's picture on the screen. Every fade to black happens here, and only here.
uniform sampler2D _MainTex;
uniform float _PostprocessingOpacity;
varying vec2 uv;

#pragma vertex
void main()
{
    uv = aUv;
    gl_Position = vec4(aPosition.xy, 0, 1);
}

#pragma fragment
void main()
{
    vec3 color = textureLod(_MainTex, uv, 0.0).rgb;
#ifdef ENABLE_POSTPROCESSING
    color *= _PostprocessingOpacity;
#endif
    fragColor = vec4(color, 1);
}
