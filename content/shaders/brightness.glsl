// Image effect: makes the picture lighter or darker.
#include "effect.inc"

uniform float _Brightness = 1.0;

#ifdef FRAGMENT
void main() { result = texture(_MainTex, at) * vec4(vec3(_Brightness), 1.0); }
#endif
