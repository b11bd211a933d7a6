// Depth only: what shadow cameras draw in place of every opaque material. Only the faces toward the light are drawn: on a
// closed body those turned away lie in their shadow anyway, and would cost as much again.
#pragma tag RenderType Opaque
#pragma color_write off
#pragma cull back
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
