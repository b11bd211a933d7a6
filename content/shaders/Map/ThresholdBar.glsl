// The bar across the start of the runway. It marks the runway from afar and is gone by the flare.
#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off

uniform vec4 _Color = vec4(1);

varying float strength;

#pragma vertex
void main()
{
    vec3 fromCamera = (_Model * vec4(aPosition, 1)).xyz - _CameraPosition;
    strength = smoothstep(900.0, 3000.0, length(fromCamera));

    // It lies on the ground, so it is drawn a little nearer than it is.
    gl_Position = _ViewProjection * vec4(_CameraPosition + 0.98 * fromCamera, 1);
}

#pragma fragment
void main() { fragColor = vec4(_Color.rgb, _Color.a * strength); }
