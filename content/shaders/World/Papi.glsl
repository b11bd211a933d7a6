// A row of slope lights along x, each white from above its normal and red from below; see PAPI.
#include "Include/Lamp.glsl"

#pragma vertex
const vec3 RED = vec3(1.0, 0.10, 0.06), WHITE = vec3(1.0, 0.98, 0.92);
const float TRANSITION = 0.0015; // in the sine of the angle
const float SPACING = 12.192, GLARE = 2.5, SIZE = 1.5, REACH = 40000.0, GONE = 19000.0;

// A pilot's eye tells the four apart from miles away and a screen does not, so from afar the row is drawn wider.
const float LEAST_SPACING_IN_RADII = 1.7;

void main()
{
    vec3 eye = (_WorldToModel * vec4(_CameraPosition, 1)).xyz;
    vec3 toEye = normalize(eye);
    float leastPixels = LEAST_SPACING_IN_RADII * SIZE * max(SMALLEST_PIXELS, SMALLEST_PIXELS * _Viewport.y / 720.0);
    float spread = max(1.0, leastPixels / (SPACING * pixelsPerMetre(length(eye))));

    vec3 color = mix(RED, WHITE, smoothstep(-TRANSITION, TRANSITION, toEye.y - aNormal.y));
    float inBeam = smoothstep(0.55, 0.85, dot(normalize(toEye.xz), normalize(aNormal.xz))) * smoothstep(GONE, 0.65 * GONE, length(eye));
    emitLamp((_Model * vec4(aPosition * vec3(spread, 1, 1), 1)).xyz, color * inBeam, GLARE, SIZE, REACH);
}

#pragma fragment
void main()
{
    vec4 lamp = shadeLamp();
    // A dark rim keeps a white light readable on a pale lakebed.
    float rim = 0.6 * glow.a / _Adaptation * smoothstep(1.0, 0.45, dot(fromCentre, fromCentre));
    fragColor = vec4(lamp.rgb, max(lamp.a, rim));
}
