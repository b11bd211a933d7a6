// The sky, lit as it is drawn.
#include "Include/Sky.glsl"

#pragma vertex
void main()
{
    emitSky(lightSky(aPosition));
}

#pragma fragment
void main()
{
    fragColor = shadeSky();
}
