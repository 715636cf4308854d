// Smoke, dust and confetti.
#pragma blend alpha
#pragma cull none
#pragma keywords SOFT_DOT
#include "flat.inc"
