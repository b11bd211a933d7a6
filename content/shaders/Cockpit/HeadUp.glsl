// The head-up display's strokes. They stand far beyond the far plane, and show only where a lens has marked the stencil.
// The atlas holds the stroke in red and its surround in green: that darkens a bright background and glows on a dark one.
#pragma queue 4000
#pragma blend premultiplied
#pragma cull off
#pragma depth_write off
#pragma depth_test always
#pragma depth_clamp on
#pragma stencil 2 _StencilComp keep
#pragma texture _MainTex black

varying vec2 uv;

#pragma vertex
void main()
{
    uv = aUv;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;

void main()
{
    vec2 ink = texture(_MainTex, uv, -0.6).rg;
    float stroke = min(ink.r * 1.2, 1.0);
    fragColor = vec4(_Color.rgb * max(stroke, 0.12 * ink.g), max(stroke, min(ink.g, 0.62)));
}
