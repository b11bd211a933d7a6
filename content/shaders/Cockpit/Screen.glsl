// A display's picture on its glass, a little dimmer than white and never quite black. The picture has no mipmaps, since
// making them each frame costs more than four taps across the pixel on the few screens that show it.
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
    vec2 across = 0.25 * dFdx(uv), upward = 0.25 * dFdy(uv);
    vec3 picture = 0.25 * (texture(_MainTex, uv - across - upward).rgb + texture(_MainTex, uv + across - upward).rgb
        + texture(_MainTex, uv - across + upward).rgb + texture(_MainTex, uv + across + upward).rgb);
    // Shrinking thins fine strokes, so they are brightened a little.
    fragColor = vec4(picture * (1.3 - 0.46 * picture) + 0.012, 1);
}
