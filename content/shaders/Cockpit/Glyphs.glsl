// Text, lines and fills of the panel's displays: the atlas says how much of the vertex colour to lay down.
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#pragma depth_test always

varying vec2 uv;
varying vec4 color;

#pragma vertex
void main()
{
    uv = aUv;
    color = aColor;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
uniform sampler2D _MainTex;

void main()
{
    fragColor = vec4(color.rgb, color.a * texture(_MainTex, uv, -0.5).r);
}
