// A colour that closes in from the edges of the view: the highlight.
#pragma blend alpha
#pragma cull none
#include "common.inc"

uniform vec4 _Color = vec4(1);

varying vec2 fromCentre;

#ifdef VERTEX
void main() {
    fromCentre = uv * 2.0 - 1.0;
    gl_Position = viewProjection * worldPosition();
}
#else
void main() { result = premultiplied(_Color) * saturate(dot(fromCentre, fromCentre) - 0.25); }
#endif
