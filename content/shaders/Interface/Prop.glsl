// A model that belongs to the interface and not to the world, lit as in a studio by a lamp above the camera.
uniform vec4 _Color = vec4(1);

const vec3 LAMP = vec3(-0.36, 0.66, 0.66);

varying vec3 color;
varying vec3 normal;

#pragma vertex
void main()
{
    color = aColor.rgb * _Color.rgb;
    normal = mat3(_View * _Model) * aNormal;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main()
{
    vec3 n = normalize(normal);
    float sheen = pow(max(dot(n, normalize(LAMP + vec3(0, 0, 1))), 0.0), 40.0);
    float rim = pow(1.0 - abs(n.z), 3.0);
    fragColor = vec4(color * (0.45 + 0.6 * max(dot(n, LAMP), 0.0)) + 0.12 * sheen + rim * vec3(0.06, 0.12, 0.2), 1);
}
