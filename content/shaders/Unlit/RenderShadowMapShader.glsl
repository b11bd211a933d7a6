// Depth only: what shadow cameras draw in place of every opaque material.
#pragma tag RenderType Opaque
#pragma color_write off
#pragma cull off
#pragma depth_clamp on
#pragma depth_offset 2 2

#pragma vertex
void main()
{
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main()
{
    fragColor = vec4(1);
}
