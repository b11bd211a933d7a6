// The outlined gates of the approach. They thin out with distance, and vanish just before they would fill the view:
// near the eye, and toward the picture's edges, where a wide gate a few hundred metres ahead would frame the screen.
#pragma queue 3000
#pragma blend alpha
#pragma depth_write off

uniform vec4 _Color = vec4(1);
uniform float _Distance = 2000.0; // metres at which a gate has half its strength

varying float strength;

#pragma vertex
void main()
{
    float range = distance((_Model * vec4(aPosition, 1)).xyz, _CameraPosition);
    float alternation = mix(0.7, 1.0, aUv.y);
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
    float fromMiddle = max(abs(gl_Position.x), abs(gl_Position.y)) / max(gl_Position.w, 1e-3);
    strength = alternation * smoothstep(40.0, 250.0, range) * (1.0 - smoothstep(0.75, 1.05, fromMiddle))
             / (1.0 + pow(range / _Distance, 4.0));
}

#pragma fragment
void main() { fragColor = vec4(_Color.rgb, _Color.a * strength); }
