// Drawn by the world's camera before anything else, where the cabin will cover the view: it leaves the nearest depth
// there, so that the land and sky behind the panel are never shaded. It lies nearer than that camera's near plane.
#pragma queue 1000
#pragma color_write off
#pragma depth_clamp on
#pragma cull off

#pragma vertex
void main()
{
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main()
{
    fragColor = vec4(0);
}
