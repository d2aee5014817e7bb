// Snow driven sideways in four depths, through gusts of white haze.
#include "Shaders/LensKit/Common"
uniform float _Travel = 0.0; // seconds of wind at full speed
uniform float _Fade = 1.0;

const int Depths = 4;

float flakes(float depth)
{
    float nearness = 1.0 - depth / float(Depths);
    vec2 cell = vec2(22.0, 14.0) * (0.35 + nearness);
    vec2 place = stagePixel() + 0.5 + _Travel * vec2(260.0, 90.0) * nearness;
    place.y += sin(place.x * 0.021 + _Travel * 1.7 + depth * 2.0) * 7.0;
    place /= cell;
    vec2 middle = 0.25 + 0.5 * vec2(hash(place, depth), hash(place, depth + 9.0));
    vec2 offset = (fract(place) - middle) * cell;
    offset.y -= offset.x * 0.35;
    float radius = 0.45 + nearness * nearness * (0.4 + hash(place, depth + 18.0));
    return step(length(offset / vec2(1.9, 1.0)), radius) * step(hash(place, depth + 27.0), 0.7) * (0.35 + 0.6 * nearness);
}

void main()
{
    float amount = abs(_Fade);
    vec2 wind = stagePixel() / vec2(120.0, 34.0) + _Travel * vec2(2.2, 1.6);
    float gust = smoothNoise(wind) * 0.65 + smoothNoise(wind * 2.7) * 0.35;
    vec4 pixel = over(texture(_MainTex, uv), vec3(0.78, 0.86, 0.97), min(amount * (0.06 + 0.42 * gust * gust), 0.85));
    for (int depth = 0; depth < Depths; depth++)
        pixel = over(pixel, vec3(1.0), flakes(float(depth)) * amount);
    fragColor = pixel;
}
