// Vertex colours in the sun. Nearly all of the work is done per vertex.
#include "common.inc"
#include "light.inc"
#include "shadow.inc"

uniform vec4 _Color = vec4(1);
uniform vec4 _Color2 = vec4(1);                         // a second tint: a wall's paint
uniform vec4 _TintColor = vec4(1);
uniform sampler2D _MainTex;
uniform vec4 _Tiling = vec4(1, 1, 0, 0);                // repeats, and offset
uniform float _Blend = 1.0;                             // 0 turns it to stone
uniform vec4 _Stone = vec4(0.74, 0.73, 0.8, 1);
uniform float _Glow = 0.0;                              // 1 shows its colours whatever the light
uniform vec4 _Emission = vec4(0, 0, 0, 1);              // light of its own, added
uniform float _Highlight = 0.0;                         // a bright rim, for being pointed at
uniform vec4 _Blinking = vec4(0);                       // x = 1 makes it pulse
uniform float _Reflection = 0.0;                        // mirrors the nearest probe, or else the sky
uniform sampler2D _SecondaryLightmap;
uniform float _LightmapBlend = 0.0;

varying vec4 lit;       // the colour, and the haze
varying float cover;
#ifdef HAS_MainTex
varying vec2 at;
#endif
#ifdef LIGHTMAP
varying vec3 mapAt;
#endif
#ifdef PIXEL_LAMPS
varying vec3 paint;
varying vec3 place;
varying vec3 facing;
#endif

#ifdef VERTEX
uniform mat4 modelForNormals;
uniform sampler2D reflectionProbe;

vec3 mirrored(vec3 direction) {
#ifdef REFLECTION_PROBE
    return textureLod(reflectionProbe, normalize(direction + vec3(0.0, 1.001, 0.0)).xz * 0.5 + 0.5, 0.0).rgb;
#else
    return hazeColour.rgb * (0.8 + 0.2 * direction.y) + pow(saturate(dot(direction, towardsSun.xyz)), 8.0) * sunlight.rgb * 3.0;
#endif
}

void main() {
#ifndef PIXEL_LAMPS
    vec3 paint, place, facing;
#endif
    vec4 world = worldPosition();
    place = world.xyz;
    facing = normalize(mat3(modelForNormals) * normal);
    cover = colour.a * _Color.a;
    paint = colour.rgb * _Color.rgb * _Color2.rgb * _TintColor.rgb;
    paint = mix(_Stone.rgb * (0.55 + 0.55 * dot(paint, vec3(0.3, 0.55, 0.15))), paint, _Blend);

    vec3 sun = sunlight.rgb * sunShare(facing);
    vec3 light = skyLight(facing) + sun;
#ifdef SHADOWS
    placeShadow(place, facing, sun.g / (light.g + 1e-4) * (1.0 - _Glow));
#endif
#if defined(LIGHTMAP)
    mapAt = onMap(place, facing);
#elif defined(LIGHT_PROBES)
    light *= mapLight(onMap(place, facing));
#endif

    // Lamps count for less in broad daylight, where they would burn the colours out.
#ifdef LIGHTMAP
    float gloom = clamp(1.3 - light.g * mapLight(mapAt).g, 0.2, 1.0) * 1.3;
#else
    float gloom = clamp(1.3 - light.g, 0.2, 1.0) * 1.3;
#endif
#ifdef VERTEX_LAMPS
    light += lampLight(place, facing) * gloom;
#endif
    vec3 seen = paint * mix(light, vec3(1.0), _Glow) + _Emission.rgb;
    paint *= gloom * (1.0 - _Glow);

#if defined(HAS_Reflection) || defined(HAS_Highlight)
    vec3 sight = normalize(place - eye.xyz);
    float rim = 1.0 - abs(dot(sight, facing));
    seen = mix(seen, mirrored(reflect(sight, facing)), _Reflection * (0.6 + 0.4 * rim));
    seen += vec3(1.0, 0.92, 0.6) * (_Highlight * (0.14 + 0.6 * rim * rim));
#endif
#ifdef HAS_Blinking
    // Breathes from dim to bright, which shows on the palest paper too, where brighter alone would not.
    seen *= 1.0 + _Blinking.x * (0.04 + 0.32 * sin(eye.w * 4.0));
#endif
#ifdef HAS_MainTex
    at = uv * _Tiling.xy + _Tiling.zw;
#endif
    lit = vec4(seen, hazeAt(world));
    gl_Position = viewProjection * world;
}
#else
void main() {
    vec3 seen = lit.rgb;
#ifdef SHADOWS
    seen = shadowed(seen);
#endif
#ifdef LIGHTMAP
    seen *= mapLight(mapAt);
#endif
#ifdef PIXEL_LAMPS
    seen += paint * lampLight(place, facing);
#endif
#ifdef HAS_MainTex
    vec4 picture = onPaper(texture(_MainTex, at));
    seen = mix(seen * picture.rgb, hazeColour.rgb * picture.a, clamp(lit.w, 0.0, hazeColour.w));
    result = vec4(seen, picture.a) * opacity(cover);
#else
    result = vec4(hazed(seen, lit.w), 1.0) * opacity(cover);
#endif
}
#endif
