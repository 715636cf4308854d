// Plain colour that no light changes.
#include "flat.inc"
