// The body of the unlit shaders: texture times material colour times vertex colour.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
varying vec2 uv;
varying vec4 tint;

#pragma vertex
void main()
{
    uv = aUv;
    tint = aColor * _Color;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv) * tint;
}
