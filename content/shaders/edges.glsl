// Smooths jagged edges by blurring along them, at a fraction of the cost of several samples a pixel.
#include "effect.inc"

#ifdef FRAGMENT
uniform vec4 pixel;
uniform sampler2D solidDepth;

vec4 seenAt(vec2 pixelsAway) { return textureLod(_MainTex, at + pixelsAway * pixel.xy, 0.0); }

float brightnessAt(float x, float y) { return dot(seenAt(vec2(x, y)).rg, vec2(0.4, 0.6)); }

void main() {
    float rising = brightnessAt(0.5, 0.5) - brightnessAt(-0.5, -0.5), falling = brightnessAt(0.5, -0.5) - brightnessAt(-0.5, 0.5);
    vec2 along = vec2(falling - rising, rising + falling);
    along *= 0.75 / (max(abs(along.x), abs(along.y)) + 0.03);
    result = 0.5 * (seenAt(along) + seenAt(-along));
    gl_FragDepth = texelFetch(solidDepth, ivec2(gl_FragCoord.xy), 0).r;
}
#endif
