// A gradient with the sun by day and stars by night. _Blend goes from day through dusk to night.
#pragma cull none
#include "common.inc"

uniform vec4 _Zenith = vec4(0.3, 0.62, 0.96, 1);
uniform vec4 _Horizon = vec4(0.84, 0.94, 1, 1);
uniform vec4 _NightZenith = vec4(0.1, 0.11, 0.33, 1);
uniform vec4 _NightHorizon = vec4(0.3, 0.32, 0.62, 1);
uniform vec4 _Dusk = vec4(1, 0.62, 0.46, 0.85);         // the horizon half way, and how much of it
uniform float _Blend = 0.0;
uniform vec4 _Tint = vec4(1);
uniform vec4 _Color = vec4(1);
uniform float _Rotation = 0.0;                          // degrees; turns the stars and the streaks of cloud
uniform float _Stars = 0.0;                             // how much they show by day too
uniform float _Sun = 1.0;                               // the size of the sun, and of the moon by night
uniform float _Streaks = 0.0;                           // thin high cloud, or the milky way

uniform vec4 towardsSun;
uniform vec4 viewAxes[3];

varying vec3 sight;

#ifdef VERTEX
void main() {
    vec2 corner = position.xy * 2.0 - 1.0;
    sight = viewAxes[0].xyz * corner.x + viewAxes[1].xyz * corner.y + viewAxes[2].xyz;
    gl_Position = vec4(corner, 1.0, 1.0);
}
#else
vec3 turned(vec3 direction) {
    float angle = radians(_Rotation), c = cos(angle), s = sin(angle);
    return vec3(direction.x * c - direction.z * s, direction.y, direction.x * s + direction.z * c);
}

float stars(vec3 direction) {
    vec3 cell = floor(direction * 36.0);
    vec3 chance = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yxx) * chance.zyx);
    vec3 away = direction * 36.0 - cell - 0.25 - 0.5 * chance;
    float twinkle = 0.7 + 0.6 * abs(fract(chance.x * 9.0 + eye.w * 0.4) - 0.5);
    return saturate(1.5 - dot(away, away) * (70.0 + 260.0 * chance.y)) * twinkle;
}

void main() {
    vec3 direction = normalize(sight);
    float low = 1.0 - saturate(direction.y);
    vec3 horizon = mix(mix(_Horizon.rgb, _NightHorizon.rgb, _Blend), _Dusk.rgb, 4.0 * _Blend * (1.0 - _Blend) * _Dusk.a);
    vec3 seen = mix(mix(_Zenith.rgb, _NightZenith.rgb, _Blend), horizon, low * low * low);
#ifdef HAS_Streaks
    vec3 far = turned(direction);
    float band = saturate(1.0 - abs(far.y - 0.45 - 0.35 * far.x + 0.5 * far.z * far.x) * 4.0);
    seen += band * band * (3.0 - 2.0 * band) * _Streaks * 0.2;
#endif
    seen *= _Tint.rgb * _Color.rgb;
#if defined(HAS_Blend) || defined(HAS_Stars)
    seen += stars(turned(direction)) * max(_Stars, saturate(_Blend * 2.0 - 1.0) * saturate(direction.y * 8.0));
#endif
    float off = (1.0 - dot(direction, towardsSun.xyz)) / max(_Sun * _Sun, 1e-9);
    float halo = saturate(1.0 - off * 14.0);
    seen = mix(seen, vec3(1.0, 0.97, 0.82), max(saturate(14.0 - off * 9000.0), halo * halo * halo * (0.5 - 0.35 * _Blend)));
    result = vec4(seen, 1.0);
}
#endif
