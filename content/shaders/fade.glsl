// Image effect: covers the picture with a colour.
#include "effect.inc"

uniform float _Fade = 0.0;
uniform vec4 _Color = vec4(0.01, 0.01, 0.01, 1);

#ifdef FRAGMENT
void main() { result = mix(texture(_MainTex, at), _Color, _Fade); }
#endif
