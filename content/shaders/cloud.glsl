// Cotton wool: bright on top, cool underneath, and only lightly hazed.
#include "common.inc"

uniform vec4 _Color = vec4(1);
uniform vec4 _TintColor = vec4(1);
uniform vec4 _Underside = vec4(0.82, 0.87, 0.98, 1);

varying vec4 tint;

#ifdef VERTEX
void main() {
    vec4 world = worldPosition();
    float top = saturate(normalize(mat3(model) * normal).y * 0.7 + 0.7);
    tint = colour * _Color * _TintColor;
    tint = premultiplied(vec4(hazed(tint.rgb * mix(_Underside.rgb, vec3(1.0), top), min(hazeAt(world) * 0.3, 0.3)), tint.a));
    gl_Position = viewProjection * world;
}
#else
void main() { result = tint; }
#endif
