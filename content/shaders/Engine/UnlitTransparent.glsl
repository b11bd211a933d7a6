#pragma queue 3000
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "Engine/Tinted.glsl"
