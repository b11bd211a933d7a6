#pragma tag RenderType Opaque
#include "Engine/Tinted.glsl"
