// A strip of the planned approach, over whatever land lies there. Vertex alpha fades its ends.
#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#pragma depth_test always

const float PULSES_PER_U = 12.0;

uniform vec4 _Color = vec4(1);
uniform float _FootOpacity = 1.0; // of the edge at v = 1
uniform float _Pulse;             // depth of the pulses that run towards the runway

varying float opacity;
varying float phase;

#pragma vertex
void main()
{
    opacity = _Color.a * aColor.a * mix(1.0, _FootOpacity, aUv.y);
    phase = aUv.x * PULSES_PER_U + _Time.y;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
}

#pragma fragment
void main() { fragColor = vec4(_Color.rgb, opacity * (1.0 - _Pulse * fract(phase))); }
