// A display's picture on its glass, a little dimmer than white and never quite black.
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

void main()
{
    // Shrinking thins fine strokes, so they are brightened a little.
    vec3 picture = texture(_MainTex, uv, -0.5).rgb;
    fragColor = vec4(picture * (1.3 - 0.46 * picture) + 0.012, 1);
}
