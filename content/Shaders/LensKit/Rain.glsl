// Slanting rain in three depths, drops that run down the lens, and far lightning.
#include "Shaders/LensKit/Common"
uniform float _Size = 1.5;        // of the streaks; below 0 the rain rises
uniform float _Strength = 0.5;    // how dense it is; below 0 it is dark
uniform float _Distortion = 0.025;
uniform float _StormFlash = 1.0;
uniform float _Fade = 1.0;          // how much of the rain shows
uniform float _DirectionX = -0.25;  // sideways drift for each unit of fall
uniform float _Speed = 1.0;         // of the fall and of the drops

float rainTime() { return seconds() * _Speed; }

float streaks(float depth)
{
    vec2 pixel = stagePixel();
    float lane = floor(pixel.x + pixel.y * _DirectionX);
    float spacing = 110.0 - depth * 25.0;
    float fall = pixel.y * (_Size < 0.0 ? -1.0 : 1.0) + rainTime() * (330.0 - depth * 80.0) + hash(vec2(lane, depth)) * 900.0;
    float streak = max(abs(_Size) * (11.0 - depth * 3.0), 0.001);
    float along = mod(fall, spacing) / streak;
    float present = step(hash(vec2(lane, fall / spacing), depth), abs(_Strength) * (0.2 + depth * 0.2));
    return present * step(along, 1.0) * (1.0 - 0.75 * along) * (0.75 - depth * 0.22);
}

// The way from the middle of the nearest drop on the lens, in its radii; further than 1 where there is none.
vec2 drop()
{
    const vec2 Cell = vec2(30.0, 66.0);
    vec2 place = (stagePixel() + 0.5) / Cell;
    place.y += hash(vec2(place.x, 7.0));
    float life = rainTime() * 0.3 + hash(place, 3.0) * 9.0;
    float age = fract(life);
    if (hash(place, life + 4.0) > abs(_Strength) * 0.8)
        return vec2(2.0);

    vec2 middle = vec2(0.25 + 0.5 * hash(place, life + 5.0), 0.85 - 0.7 * age * age * age);
    float radius = abs(_Size) * (1.5 + 1.2 * hash(place, life + 6.0)) * smoothstep(1.0, 0.8, age);
    return (fract(place) - middle) * Cell / max(vec2(radius, radius * 1.25), 0.001);
}

void main()
{
    float wetness = min(abs(_Strength) * 2.0, 1.0);
    vec2 inDrop = drop();
    float onDrop = step(length(inDrop), 1.0);
    vec4 clean = texture(_MainTex, uv);
    vec4 pixel = texture(_MainTex, uv - onDrop * inDrop * _Distortion);
    pixel.rgb *= mix(vec3(1.0), vec3(0.82, 0.88, 0.98), wetness);
    pixel.rgb *= 1.0 - 0.35 * onDrop * step(0.65, -inDrop.y);
    pixel = over(pixel, vec3(0.8, 0.9, 1.0), onDrop * (0.1 + 0.55 * step(length(inDrop - vec2(-0.3, 0.4)), 0.3)));

    float rain = max(streaks(0.0), max(streaks(1.0), streaks(2.0)));
    pixel = over(pixel, _Strength < 0.0 ? vec3(0.04, 0.05, 0.12) : vec3(0.75, 0.87, 1.0), rain);
    float sinceStrike = mod(seconds() + 4.0, 12.0);
    pixel = over(pixel, vec3(0.85, 0.9, 1.0), 0.22 * exp(-sinceStrike * 5.0) * wetness * _StormFlash * uv.y);
    fragColor = mix(clean, pixel, clamp(_Fade, 0.0, 1.0));
}
