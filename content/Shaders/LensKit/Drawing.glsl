// A pencil sketch on paper: outlines, hatched shadows and a little wash of colour.
#include "Shaders/LensKit/Common"
uniform float _PencilSize = 0.0008; // in picture widths
uniform float _Correction = 0.76;   // the higher, the fainter the edges that are still drawn
uniform float _Intensity = 1.0;     // of the hatching
uniform float _Fade = 1.0;          // 0 shows the picture, 1 the sketch

const vec3 Paper = vec3(0.96, 0.93, 0.85);
const vec3 Lead = vec3(0.15, 0.14, 0.2);

vec3 toneAt(vec2 place) { return sqrt(texture(_MainTex, place).rgb); }

float hatch(vec2 place, float spacing)
{
    float across = (place.x + place.y) / spacing;
    float stroke = smoothstep(0.3, 0.08, abs(fract(across) - 0.5));
    return stroke * (0.35 + 0.65 * smoothNoise(vec2(floor(across) * 3.0, (place.x - place.y) / 22.0)));
}

void main()
{
    // The sheet is redrawn a few times a second, never quite alike.
    vec2 place = uv * stageSize() + hash(vec2(tick(5.0))) * 400.0;
    vec2 hand = uv + (vec2(smoothNoise(place / 9.0), smoothNoise(place / 9.0 + 50.0)) - 0.5) * 1.1 / stageSize();
    vec2 reach = abs(_PencilSize) * 2.0 * stageSize().x / stageSize();
    float edge = length(toneAt(hand + vec2(reach.x, 0.0)) - toneAt(hand - vec2(reach.x, 0.0)))
        + length(toneAt(hand + vec2(0.0, reach.y)) - toneAt(hand - vec2(0.0, reach.y)));
    float faintest = max(1.0 - _Correction, 0.05) * 0.8;
    float outline = smoothstep(faintest, faintest + 0.3, edge);

    vec4 pixel = texture(_MainTex, uv);
    vec3 color = unpremultiply(pixel).rgb;
    float shadow = 1.0 - sqrt(luma(color));
    float shading = hatch(place, 4.0) * smoothstep(0.3, 0.6, shadow) + hatch(place * vec2(1.0, -1.0), 5.0) * smoothstep(0.58, 0.8, shadow);
    float tooth = hash(uv * stageSize() * 2.0);
    vec3 sheet = Paper * (0.97 + 0.03 * tooth) + (color - luma(color)) * 0.35;
    sheet = mix(sheet, Lead, clamp(max(outline, shading * 0.42 * _Intensity) * (0.8 + 0.2 * tooth), 0.0, 1.0));
    fragColor = withColor(pixel, mix(pixel.rgb, sheet * pixel.a, clamp(abs(_Fade), 0.0, 1.0)));
}
