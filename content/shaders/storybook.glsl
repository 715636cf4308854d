// Image effect: deeper, warmer colours. With the camera's depth it inks outlines, with its normals creases too, and with
// its motion it smears a turning view.
#include "effect.inc"

uniform float _Contrast = 0.5;
uniform vec4 _Ink = vec4(0.23, 0.2, 0.33, 0.7);

#ifdef FRAGMENT
void main() {
    vec3 seen = texture(_MainTex, at).rgb;
#ifdef CAMERA_DEPTH
    vec2 pixel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec3 here = placeAt(at);
    vec3 up = placeAt(at + vec2(0.0, pixel.y)) - here, down = here - placeAt(at - vec2(0.0, pixel.y));
    vec3 right = placeAt(at + vec2(pixel.x, 0.0)) - here, left = here - placeAt(at - vec2(pixel.x, 0.0));
    float far = distance(here, eye.xyz);
    float line = step(0.05 * far, length(up - down) + length(right - left));
#ifdef CAMERA_NORMALS
    line = max(line, step(dot(normalize(cross(up, right)), normalize(cross(down, left))), 0.7) * step(far, 40.0));
#endif
#ifdef CAMERA_MOTION
    vec4 former = formerViewProjection * vec4(here, 1.0);
    vec2 moved = former.xy / former.w * 0.5 + 0.5 - at;
    seen = (seen + texture(_MainTex, at + moved * 0.25).rgb + texture(_MainTex, at + moved * 0.5).rgb) / 3.0;
#endif
    seen = mix(seen, _Ink.rgb, line * _Ink.a);
#endif
    result = vec4(mix(seen, seen * seen * (3.0 - 2.0 * seen), _Contrast) * vec3(1.03, 1.0, 0.94), 1.0);
}
#endif
