// Panels, text, markers and overlays.
#pragma blend alpha
#pragma cull none
#include "flat.inc"
