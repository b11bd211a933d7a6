// The interface layer. Positions are its pixels; its top row comes first and its alpha is premultiplied.
#pragma blend premultiplied
#pragma cull off
#pragma depth_test always
#pragma depth_write off

uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
varying vec2 uv;

#pragma vertex
void main()
{
    uv = aPosition.xy * _MainTex_TexelSize.xy;
    gl_Position = vec4(2 * uv.x - 1, 1 - 2 * uv.y, 0, 1);
}

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv);
}
