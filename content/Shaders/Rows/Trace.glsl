// Colours a picture that is drawn in greys as a piece of a row's glowing line, and gives it an edge.
#pragma main_texture_slots
#include "Look"
#include "Shaders/SpriteLook"
#include "WaveLine"

uniform float _Shine = -100.0; // where the shine is, in beat boxes from this one's left end
// A beat box brings its own shine (x) and the drift of its smoke (y, z) as its shape's data, with w 1, so that the boxes
// and the lines of a row share a draw call. Only a box shows the smoke.
uniform sampler2D _SmokeTexture;

const float PLAIN_TONE = 0.682;  // the grey that becomes exactly the row's colour
const float FRAME_WIDTH = 24.0;
const float SHINE_PERIOD = 8.0;
const float FLASH_IN_SHAPE_SCALE = 0.25; // what a full flash adds to the w of a piece's shape data
const float CHARACTER_MARK = 3.0;        // what a character adds to the top of its frame, in the w of its shape data
const float WAVE_MARK = -2.0;            // the w of a one-shot wave's shape data, whose x is its row of the shape table

// Every piece brings its flash in the fraction of its shape data's w, so that a flashing piece shares the row's draw call.
float flash() { return max(_Flash, fract(shapeData.w) / FLASH_IN_SHAPE_SCALE); }

// Frames stand side by side, so a look to the side must stay within its own.
float coverage(vec2 pixel, vec2 offset)
{
    float left = floor(pixel.x / FRAME_WIDTH) * FRAME_WIDTH;
    vec2 other = vec2(clamp(pixel.x + offset.x, left, left + FRAME_WIDTH - 1.0), pixel.y + offset.y);
    return mainTexel((other + 0.5) / mainTexSize()).a;
}

float distanceToTrace(vec2 pixel)
{
    int reach = _GlowColor.a > 0.0 && _Outline < 0.5 ? int(GLOW_REACH) : 1;
    float nearest = 99.0;
    for (int y = -reach; y <= reach; y++)
        for (int x = -reach; x <= reach; x++)
            nearest = coverage(pixel, vec2(x, y)) > 0.5 ? min(nearest, length(vec2(x, y))) : nearest;
    return nearest;
}

void main()
{
    // A row's character (w 3 and more) is drawn as the sprite shader would draw it, from its own sheet, so that the row's
    // pieces and the characters that stand over them share a draw call. Its shape data is its frame in the sheet.
    if (shapeData.w > CHARACTER_MARK - 0.5)
    {
        fragColor = spriteColor(_Flash, vec4(shapeData.xyz, shapeData.w - CHARACTER_MARK));
        return;
    }

    // A one-shot row's wave (w -2) is drawn from its values in the shape table, pixel by pixel over its quad.
    if (shapeData.w < WAVE_MARK + 0.5)
    {
        fragColor = waveColor(int(shapeData.x + 0.5), uv);
        return;
    }

    // A picture beside the row's pieces (w -1), such as the hit strip, is drawn as the plain shader would draw it.
    if (shapeData.w < -0.5)
    {
        fragColor = mainTexel(uv) * tint;
        return;
    }

    // A sprite among the row's pieces (w 2), such as its heart, is drawn as the sprite shader would draw it, so that it does
    // not break the row's draw call.
    if (shapeData.w > 1.5)
    {
        fragColor = spriteColor(flash());
        return;
    }

    // The margin that a bordered sprite is given would overlap the next piece of the line.
    if (any(lessThan(uv2, vec2(0.0))) || any(greaterThan(uv2, vec2(1.0))))
        discard;

    vec2 pixel = floor(uv * mainTexSize());
    vec4 texel = mainTexel(uv);
    if (texel.a < 0.5)
    {
        fragColor = surround(distanceToTrace(pixel)) * tint.a;
        return;
    }

    vec3 plain = unpremultiply(tint).rgb;
    float tone = texel.g / PLAIN_TONE;
    vec3 color = plain * min(tone, 1.0);
    bool isBox = shapeData.w > 0.5;
    if (tone < 0.5)
        color *= 0.9 + (isBox ? 0.6 * texture(_SmokeTexture, (pixel + 0.5) / 16.0 + shapeData.yz).g : 0.0);

    float shinePlace = isBox ? shapeData.x : _Shine;
    float behind = mod(shinePlace - mod(pixel.x, FRAME_WIDTH) / FRAME_WIDTH, SHINE_PERIOD);
    float shine = shinePlace > -50.0 ? 0.3 * max(0.0, 1.0 - behind) : 0.0;
    fragColor = body(mix(color, vec3(1.0), max(shine, clamp(tone - 1.0, 0.0, 1.0) * 1.2)), flash()) * tint.a;
}
