// The line of a one-shot row, drawn pixel by pixel by the trace's shader. Each pulse is a zigzag within a hump; the vectors
// have a component for each. What differs from one wave to the next is in its row of the shape table, so that the waves and
// the rest of the rows share a draw call.

uniform sampler2D _ShapeTable;

// The columns of a wave's row in the shape table.
const int WAVE_TIME = 0;
const int SINE_WIDTH = 1;
const int SINE_HEIGHT = 2;
const int TRIANGLE_OFFSET = 3;
const int TRIANGLE_FREQUENCY = 4;
const int TRIANGLE_OFFSET_LOCK = 5;
const int WAVE_COLOR = 6;
const int WAVE_HIGHLIGHT_COLOR = 7;
const int SHADOW_OVERLAY = 8;
const int CANVAS = 9; // width, height, pulses in use
const int STYLE = 10; // draws its line, heart, shadow, glow: 1 where it does

const float WAVE_PI = 3.14159265;
const float GLARE = 0.56;

struct Wave
{
    vec4 time;
    vec4 sineWidth;
    vec4 sineHeight;
    vec4 triangleOffset;
    vec4 triangleFrequency;
    vec4 triangleOffsetLock;
    vec4 color;
    vec4 highlight;
    vec4 shadowOverlay;
    vec2 canvas;
    int pulses;
    bool drawsLine;
    bool isHeart;
    bool isShadow;
    int reach;
};

vec4 waveValue(int row, int column) { return texelFetch(_ShapeTable, ivec2(column, row), 0); }

Wave readWave(int row)
{
    Wave wave;
    wave.time = waveValue(row, WAVE_TIME);
    wave.sineWidth = waveValue(row, SINE_WIDTH);
    wave.sineHeight = waveValue(row, SINE_HEIGHT);
    wave.triangleOffset = waveValue(row, TRIANGLE_OFFSET);
    wave.triangleFrequency = waveValue(row, TRIANGLE_FREQUENCY);
    wave.triangleOffsetLock = waveValue(row, TRIANGLE_OFFSET_LOCK);
    wave.color = waveValue(row, WAVE_COLOR);
    wave.highlight = waveValue(row, WAVE_HIGHLIGHT_COLOR);
    wave.shadowOverlay = waveValue(row, SHADOW_OVERLAY);
    vec4 canvas = waveValue(row, CANVAS);
    vec4 style = waveValue(row, STYLE);
    wave.canvas = canvas.xy;
    wave.pulses = int(canvas.z + 0.5);
    wave.drawsLine = style.x > 0.5;
    wave.isHeart = style.y > 0.5;
    wave.isShadow = style.z > 0.5;
    wave.reach = style.w > 0.5 ? 4 : 1;
    return wave;
}

float middleOf(Wave wave, int pulse) { return floor(wave.time[pulse] * wave.canvas.x + 0.5); }

// How far the line is lifted at a place.
float lift(Wave wave, float x)
{
    float sum = 0.0;
    if (!wave.isHeart)
    {
        for (int i = 0; i < wave.pulses; i++)
        {
            float across = 2.0 * (x - middleOf(wave, i)) / max(wave.sineWidth[i], 0.01);
            float phase = (x - wave.triangleOffsetLock[i] * middleOf(wave, i)) * wave.triangleFrequency[i] + wave.triangleOffset[i];
            float zigzag = abs(4.0 * fract(phase) - 2.0) - 1.0;
            float hump = wave.triangleFrequency[i] == 0.0 ? sqrt(max(0.0, 1.0 - across * across)) : 0.5 + 0.5 * cos(across * WAVE_PI);
            sum += abs(across) < 1.0 ? wave.sineHeight[i] * hump * zigzag : 0.0;
        }
    }

    // The ends stay joined to the rest of the row.
    return sum * clamp(min(x, wave.canvas.x - x) / 5.0, 0.0, 1.0);
}

// The distance to the nearest heart-shaped pulse, negative inside it.
float toHeart(Wave wave, vec2 point)
{
    float nearest = 99.0;
    if (!wave.isHeart)
        return nearest;

    for (int i = 0; i < wave.pulses; i++)
    {
        float size = wave.sineHeight[i];
        if (size < 1.0)
            continue;
        vec2 p = vec2(abs(point.x - middleOf(wave, i)), point.y) / size + vec2(0.0, 0.58);
        vec2 toTop = p - vec2(0.0, 1.0);
        vec2 toSide = p - 0.5 * max(p.x + p.y, 0.0);
        float distance = p.x + p.y > 1.0
            ? length(p - vec2(0.25, 0.75)) - 0.3536
            : sqrt(min(dot(toTop, toTop), dot(toSide, toSide))) * sign(p.x - p.y);
        nearest = min(nearest, distance * size);
    }

    return nearest;
}

// The distance from a pixel to the stroke, which is two pixels thick: 0 on it. Also gives the line's greatest lift nearby.
float toStroke(Wave wave, vec2 point, out float swing)
{
    float nearest = 99.0;
    float before = lift(wave, point.x - float(wave.reach) - 0.5);
    swing = 0.0;
    for (int i = -wave.reach; i <= wave.reach; i++)
    {
        float x = point.x + float(i);
        float after = lift(wave, x + 0.5);
        vec3 around = vec3(lift(wave, x - 1.0), lift(wave, x), lift(wave, x + 1.0));
        float low = min(min(before, after), min(around.x, min(around.y, around.z)));
        float high = max(max(before, after), max(around.x, max(around.y, around.z)));
        float gap = max(0.0, max(floor(low + 0.5) - 0.5 - point.y, point.y - floor(high + 0.5) - 0.5));
        if (wave.drawsLine || max(high, -low) > 0.5)
            nearest = min(nearest, length(vec2(i, gap)));
        swing = i == 0 ? max(high, -low) : swing;
        before = after;
    }
    return nearest;
}

// The colour of a pixel of the wave whose row is given, at the quad's coordinates; it discards what lies far from the line.
vec4 waveColor(int row, vec2 at)
{
    Wave wave = readWave(row);
    vec2 point = floor(vec2(at.x, at.y - 0.5) * wave.canvas) + 0.5;
    if (abs(point.y) > dot(abs(wave.sineHeight), vec4(1.0)) + 6.0)
        discard;

    float swing;
    float heart = toHeart(wave, point);
    float distance = min(toStroke(wave, point, swing), max(0.0, ceil(heart)));
    float here = lift(wave, point.x);
    bool isInside = heart < -2.0 || (distance > 0.0 && here > 0.0 && point.y > 0.0 && point.y < here);

    if (wave.isShadow)
    {
        vec3 faded = mix(wave.color.rgb, wave.shadowOverlay.rgb, wave.shadowOverlay.a);
        return distance == 0.0 && !isInside ? vec4(faded, 1.0) * wave.color.a : vec4(0.0);
    }

    vec3 glare = mix(wave.highlight.rgb, vec3(1.0), GLARE);
    if (isInside)
        return body(wave.highlight.rgb * 0.48);
    if (distance == 0.0)
        return body(swing > 1.0 || heart <= 0.0 ? glare : wave.color.rgb);
    return surround(distance);
}
