uniform sampler2D _MainTex;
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
    fragColor = texture(_MainTex, uv);
}
