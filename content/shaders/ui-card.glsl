// A rounded card. Its uv grows from 0 to length 1 across the rounding; its normal holds the blur and the radius of the hole.
#pragma blend alpha
#pragma cull none
#include "ui.inc"

#ifdef FRAGMENT
void main() {
    float reach = length(place);
    float pixel = max(fwidth(reach), 1e-4);
    float inside = saturate((1.0 - reach) / max(pixel, style.x));
    inside = style.x > 0.0 ? inside * inside * (3.0 - 2.0 * inside) : inside;
    result = tint * (inside * saturate((reach - style.y) / pixel + 0.5));
}
#endif
