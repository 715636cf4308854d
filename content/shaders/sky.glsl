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
uniform vec4 viewAxes[3];                               // right, up and ahead, each reaching to the edge of the view

varying vec3 seen;

#ifdef VERTEX
const float BACKDROP = 0.0, STAR = 1.0;

vec3 turned(vec3 direction, float degrees) {
    float c = cos(radians(degrees)), s = sin(radians(degrees));
    return vec3(direction.x * c - direction.z * s, direction.y, direction.x * s + direction.z * c);
}

vec3 skyAt(vec3 direction) {
    float low = 1.0 - max(direction.y, -direction.y * _Stars);
    vec3 horizon = mix(mix(_Horizon.rgb, _NightHorizon.rgb, _Blend), _Dusk.rgb, 4.0 * _Blend * (1.0 - _Blend) * _Dusk.a);
    vec3 sky = mix(mix(_Zenith.rgb, _NightZenith.rgb, _Blend), horizon, low * low * (0.4 + 0.6 * low));

    vec3 far = turned(direction, _Rotation);
    sky += smoothstep(0.0, 1.0, 1.0 - abs(far.y - 0.4 - 0.35 * far.x + 0.5 * far.z * far.x) * 3.0) * _Streaks * 0.2;

    float halo = saturate(1.0 - (1.0 - dot(direction, towardsSun.xyz)) * 9.0 / max(_Sun * _Sun, 1e-9));
    return mix(sky * _Tint.rgb * _Color.rgb, vec3(1.0, 0.98, 0.95), halo * halo * halo * (0.5 - 0.35 * _Blend));
}

void main() {
    float piece = uv.x, strength = uv.y;
    if (piece == BACKDROP) {
        seen = skyAt(normalize(viewAxes[0].xyz * position.x + viewAxes[1].xyz * position.y + viewAxes[2].xyz));
        gl_Position = vec4(position.xy, 1.0, 1.0);
        return;
    }

    vec3 centre = piece == STAR ? turned(normal, -_Rotation) : towardsSun.xyz;
    float size = piece == STAR ? max(_Stars, saturate(_Blend * 2.0 - 1.0) * saturate(centre.y * 8.0)) : _Sun;
    if (piece == STAR)
        strength *= 0.8 + 0.2 * sin(eye.w * 2.5 + normal.x * 900.0);

    vec3 side = normalize(cross(centre, vec3(0.001, 1.0, 0.0)));
    vec3 direction = normalize(centre + (side * position.x + cross(centre, side) * position.y) * size);
    seen = mix(skyAt(direction), vec3(1.0, 0.98, 0.88), strength);
    vec3 along = direction * mat3(viewAxes[0].xyz, viewAxes[1].xyz, viewAxes[2].xyz);
    vec3 reach = vec3(length(viewAxes[0]), length(viewAxes[1]), length(viewAxes[2]));
    gl_Position = (along / (reach * reach)).xyzz;
}
#else
void main() { result = vec4(seen, 1.0); }
#endif
