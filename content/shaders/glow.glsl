// Sparks, beams and fire: adds its light to what is behind it.
#pragma blend additive
#pragma cull none
#pragma keywords SOFT_DOT
#include "flat.inc"
