// Each star is a quad collapsed onto its direction in the star frame; the alpha of its colour is its brightness.
#pragma queue 2420
#pragma blend screen
#pragma cull off
#pragma depth_write off
#include "Include/Distance.glsl"
#include "Include/Observer.glsl"

varying vec2 offset;
varying vec3 color;

#pragma vertex
uniform vec4 _StarRotation = vec4(0, 0, 0, 1); // from the scene to the star frame
uniform float _StarVisibility;

void main()
{
    vec3 direction = rotate(vec4(-_StarRotation.xyz, _StarRotation.w), aPosition);
    // Twilight drowns the faint stars first.
    float brightness = max(aColor.a * sqrt(transmittanceToward(direction).g) - 1.0 + _StarVisibility, 0.0);
    float pixels = (1.25 + 1.7 * brightness * brightness) * max(_Viewport.y / 720.0, 1.0);
    offset = aUv;
    color = aColor.rgb * brightness * 2.1;
    gl_Position = projectDirection(direction, SKY_DEPTH);
    gl_Position.xy += aUv * (brightness > 0.0 ? 2.0 * pixels : 0.0) * _Viewport.zw * gl_Position.w;
}

#pragma fragment
void main()
{
    float core = max(1.0 - dot(offset, offset), 0.0);
    fragColor = vec4(color * core * core, 1);
}
