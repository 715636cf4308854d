// Level water with drifting ripples and glints. _CubemapBlend goes from day to night.
#include "common.inc"

uniform vec4 _Color = vec4(0.2, 0.72, 0.84, 1);
uniform vec4 _NightColor = vec4(0.13, 0.2, 0.47, 1);
uniform float _CubemapBlend = 0.0;
uniform float _RippleSize = 1.0;        // metres
uniform float _Glints = 1.0;

varying vec4 tint;
varying vec4 surface;                   // the place among the ripples, the haze, and the distance in eye heights

#ifdef VERTEX
void main() {
    vec4 world = worldPosition();
    gl_Position = viewProjection * world;
    tint = colour * mix(_Color, _NightColor, _CubemapBlend);
    surface = vec4(world.xz / _RippleSize, hazeAt(world), gl_Position.w / (abs(eye.y - world.y) + 0.5));
}
#else
// A rounded zigzag from -1 to 1, at a fraction of a sine's cost.
vec2 wave(vec2 at) {
    vec2 phase = fract(at) * 2.0 - 1.0;
    return phase * (4.0 - 4.0 * abs(phase));
}

void main() {
    vec2 at = surface.xy;
    vec2 swell = wave(vec2(at.x * 0.071 + at.y * 0.113, at.y * 0.083 - at.x * 0.127) + eye.w * 0.05);
    vec2 ripple = wave(vec2(at.x * 0.43 + at.y * 0.19, at.y * 0.53 - at.x * 0.17) + swell * 0.42 + eye.w * vec2(0.11, -0.14));
    float grazing = surface.w / (surface.w + 14.0);
    float crest = ripple.x + ripple.y;
    float near = saturate(2.2 - 2.6 * grazing);
    float ring = saturate(1.6 - abs(crest - 0.9) * 9.0 * near) * saturate(swell.x * swell.y * 3.0 + ripple.x - ripple.y);
    float sheen = grazing * 0.4 + swell.x * 0.04 + 0.06 + (crest * 0.035 + ring * 0.3) * near;
    vec3 seen = mix(tint.rgb, hazeColour.rgb, saturate(sheen));
    float glint = saturate((crest + swell.x * swell.y * 0.04 - 1.99 + grazing * grazing * 0.4) * 40.0) * near;
    seen = mix(seen, vec3(1.0, 0.99, 0.92), glint * _Glints * (0.9 - 0.3 * _CubemapBlend));
    result = vec4(hazed(seen, surface.z), 1.0) * opacity(tint.a);
}
#endif
