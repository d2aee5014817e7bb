// The line of a one-shot row, drawn pixel by pixel. Each pulse is a zigzag within a hump; the vectors have a component for each.
#include "Look"

uniform vec4 _WaveTime = vec4(0.5);
uniform vec4 _SineWidth = vec4(0.0);
uniform vec4 _SineHeight = vec4(0.0);
uniform vec4 _TriangleOffset = vec4(0.0);
uniform vec4 _TriangleFrequency = vec4(0.0);
uniform vec4 _TriangleOffsetLock = vec4(0.0);
uniform float _CanvasWidth = 144.0;
uniform float _CanvasHeight = 160.0;
uniform vec4 _WaveColor = vec4(1.0);
uniform vec4 _WaveHighlightColor = vec4(1.0);
uniform bool _DrawsLine = true;

#if defined(_4WAVES)
const int PULSES = 4;
#elif defined(_3WAVES)
const int PULSES = 3;
#elif defined(_2WAVES)
const int PULSES = 2;
#else
const int PULSES = 1;
#endif

#ifdef GLOW
const int REACH = 4;
#else
const int REACH = 1;
#endif

const float PI = 3.14159265;
const float GLARE = 0.56;

float middleOf(int pulse) { return floor(_WaveTime[pulse] * _CanvasWidth + 0.5); }

// How far the line is lifted at a place.
float lift(float x)
{
    float sum = 0.0;
#ifndef HEART
    for (int i = 0; i < PULSES; i++)
    {
        float across = 2.0 * (x - middleOf(i)) / max(_SineWidth[i], 0.01);
        float phase = (x - _TriangleOffsetLock[i] * middleOf(i)) * _TriangleFrequency[i] + _TriangleOffset[i];
        float zigzag = abs(4.0 * fract(phase) - 2.0) - 1.0;
        float hump = _TriangleFrequency[i] == 0.0 ? sqrt(max(0.0, 1.0 - across * across)) : 0.5 + 0.5 * cos(across * PI);
        sum += abs(across) < 1.0 ? _SineHeight[i] * hump * zigzag : 0.0;
    }
#endif
    // The ends stay joined to the rest of the row.
    return sum * clamp(min(x, _CanvasWidth - x) / 5.0, 0.0, 1.0);
}

// The distance to the nearest heart-shaped pulse, negative inside it.
float toHeart(vec2 point)
{
    float nearest = 99.0;
#ifdef HEART
    for (int i = 0; i < PULSES; i++)
    {
        float size = _SineHeight[i];
        if (size < 1.0)
            continue;
        vec2 p = vec2(abs(point.x - middleOf(i)), point.y) / size + vec2(0.0, 0.58);
        vec2 toTop = p - vec2(0.0, 1.0);
        vec2 toSide = p - 0.5 * max(p.x + p.y, 0.0);
        float distance = p.x + p.y > 1.0
            ? length(p - vec2(0.25, 0.75)) - 0.3536
            : sqrt(min(dot(toTop, toTop), dot(toSide, toSide))) * sign(p.x - p.y);
        nearest = min(nearest, distance * size);
    }
#endif
    return nearest;
}

// The distance from a pixel to the stroke, which is two pixels thick: 0 on it. Also gives the line's greatest lift nearby.
float toStroke(vec2 point, out float swing)
{
    float nearest = 99.0;
    float before = lift(point.x - float(REACH) - 0.5);
    swing = 0.0;
    for (int i = -REACH; i <= REACH; i++)
    {
        float x = point.x + float(i);
        float after = lift(x + 0.5);
        vec3 around = vec3(lift(x - 1.0), lift(x), lift(x + 1.0));
        float low = min(min(before, after), min(around.x, min(around.y, around.z)));
        float high = max(max(before, after), max(around.x, max(around.y, around.z)));
        float gap = max(0.0, max(floor(low + 0.5) - 0.5 - point.y, point.y - floor(high + 0.5) - 0.5));
        if (_DrawsLine || max(high, -low) > 0.5)
            nearest = min(nearest, length(vec2(i, gap)));
        swing = i == 0 ? max(high, -low) : swing;
        before = after;
    }
    return nearest;
}

void main()
{
    vec2 point = floor(vec2(uv.x, uv.y - 0.5) * vec2(_CanvasWidth, _CanvasHeight)) + 0.5;
    if (abs(point.y) > dot(abs(_SineHeight), vec4(1.0)) + 6.0)
        discard;

    float swing;
    float heart = toHeart(point);
    float distance = min(toStroke(point, swing), max(0.0, ceil(heart)));
    float here = lift(point.x);
    bool isInside = heart < -2.0 || (distance > 0.0 && here > 0.0 && point.y > 0.0 && point.y < here);

#ifdef SHADOW
    vec3 faded = mix(_WaveColor.rgb, _ColorOverlay.rgb, _ColorOverlay.a);
    fragColor = distance == 0.0 && !isInside ? vec4(faded, 1.0) * _WaveColor.a : vec4(0.0);
#else
    vec3 glare = mix(_WaveHighlightColor.rgb, vec3(1.0), GLARE);
    if (isInside)
        fragColor = body(_WaveHighlightColor.rgb * 0.48);
    else if (distance == 0.0)
        fragColor = body(swing > 1.0 || heart <= 0.0 ? glare : _WaveColor.rgb);
    else
        fragColor = surround(distance);
#endif
}
