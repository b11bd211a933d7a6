// A model that belongs to the map and not to the world, so it is lit from above by day and by night.
#pragma cull off

const vec3 LAMP = vec3(-0.36, 0.8, -0.48);

varying vec3 color;

#pragma vertex
void main()
{
    color = aColor.rgb * (0.65 + 0.4 * abs(dot(normalize(mat3(_Model) * aNormal), LAMP)));
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main() { fragColor = vec4(color, 1); }
