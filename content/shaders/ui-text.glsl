// Letters from an atlas of distances. The normal holds the distance at which they end.
#pragma blend alpha
#pragma cull none
#include "ui.inc"

uniform sampler2D _MainTex;

#ifdef FRAGMENT
void main() {
    float depth = texture(_MainTex, vec2(place.x, 1.0 - place.y)).r;
    // A pixel's width in distances: the atlas is 1024 texels wide, and distances run from 0 to 1 over 16 of them.
    float pixel = clamp((length(dFdx(place)) + length(dFdy(place))) * 32.0, 1e-3, 2.0 * style.x);
    result = tint * saturate((depth - style.x) / pixel + 0.5);
}
#endif
