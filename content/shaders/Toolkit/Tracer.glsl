// A tracer's streak: u runs from its head to its tail, v across it.
#pragma queue transparent
#pragma blend additive
#pragma cull off
#pragma depth_write off

uniform vec4 _Color = vec4(1.0, 0.6, 0.25, 1.0);
varying vec2 uv;

#pragma vertex
void main()
{
    uv = aUv;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1.0);
}

#pragma fragment
void main()
{
    fragColor = vec4(_Color.rgb, _Color.a * (1.0 - uv.x) * (1.0 - abs(2.0 * uv.y - 1.0)));
}
