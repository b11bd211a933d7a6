// Glass through which the head-up display is seen: it tints what lies behind it, and marks the stencil.
#pragma queue 3500
#pragma blend multiply
#pragma cull off
#pragma depth_write off
#pragma depth_clamp on
#pragma stencil 2 always replace

varying vec3 tint;

#pragma vertex
uniform vec4 _Color = vec4(1);

void main()
{
    tint = _Color.rgb * aColor.rgb;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main()
{
    fragColor = vec4(tint, 1);
}
