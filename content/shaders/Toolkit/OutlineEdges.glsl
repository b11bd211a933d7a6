// Draws the edges that are borders, silhouettes or creases. An edge's normal and tangent are the normals of its two faces.
#pragma queue 2100

uniform vec4 _Color = vec4(1.0);
uniform float _CreaseDegrees = 30.0;
varying float shown;

#pragma vertex
void main()
{
    vec3 toEye = (_WorldToModel * vec4(_CameraPosition, 1.0)).xyz - aPosition;
    bool silhouette = dot(aNormal, toEye) * dot(aTangent.xyz, toEye) < 0.0;
    // A border has no second normal, which makes it a right-angled crease.
    bool crease = dot(aNormal, aTangent.xyz) < cos(radians(_CreaseDegrees));
    shown = float(silhouette || crease);
    gl_Position = _ModelViewProjection * vec4(aPosition, 1.0);
}

#pragma fragment
void main()
{
    if (shown < 0.5) discard;
    fragColor = _Color;
}
