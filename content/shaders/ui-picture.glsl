// A picture on a canvas. The normal holds how far it is greyed and how far it is lightened.
#pragma blend alpha
#pragma cull none
#include "ui.inc"

uniform sampler2D _MainTex;

#ifdef FRAGMENT
void main() {
    vec4 c = texture(_MainTex, place, -0.5) * tint;
    float grey = mix(dot(c.rgb, vec3(0.3, 0.59, 0.11)), 0.8 * c.a, 0.35);
    result = vec4(mix(mix(c.rgb, vec3(grey), style.x), vec3(c.a), style.y * 0.5), c.a);
}
#endif
