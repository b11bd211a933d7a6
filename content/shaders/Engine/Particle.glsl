// A soft round billboard. aNormal is the way to stretch it along; aExtra holds its diameter and a random number.
#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
varying vec2 corner;
varying vec2 uv;
varying vec4 tint;

#pragma vertex
void main()
{
    float size = aExtra.x;
    vec4 center = _View * _Model * vec4(aPosition, 1);
    vec3 sight = normalize(center.xyz);
    vec3 stretch = mat3(_View) * mat3(_Model) * aNormal;
    stretch -= sight * dot(stretch, sight);
    vec3 along = length(stretch) > 1e-4 ? normalize(stretch) : normalize(cross(sight, vec3(1, 0, 0)));
    vec3 across = cross(sight, along);

    corner = 2 * aUv - 1;
    float turn = 6.2832 * aExtra.y;
    uv = 0.5 + 0.5 * mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * corner;

    // A puff fades as the eye enters it, and is dropped then: it would cost a whole screen of blending.
    float clearance = smoothstep(0.5 * size, 1.5 * size, length(center.xyz));
    tint = aColor * _Color * vec4(1, 1, 1, clearance);
    vec3 offset = 0.5 * (across * corner.x * size + along * corner.y * (size + length(stretch)));
    gl_Position = _Projection * (center + vec4(clearance > 0 ? offset : vec3(0), 0));
}

#pragma fragment
void main()
{
    float density = max(1 - dot(corner, corner), 0);
    fragColor = texture(_MainTex, uv) * vec4(tint.rgb, tint.a * density * density);
}
