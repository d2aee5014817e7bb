// A song's loudness behind the timeline's lanes. The texture holds the song's samples in reading order, 128 to a row;
// a strip shows the part of the song its texture coordinates span, stretched to its tempo. Each column of the strip
// takes the loudest sample of the stretch of song it covers, so that a long song still shows its peaks when zoomed out.
uniform float _width = 352.0;   // how many screen pixels the whole song would span at this strip's tempo

const int Side = 128;
const int Samples = Side * Side;
const int MostTaps = 24;

float level(int index)
{
    ivec2 texel = ivec2(index % Side, index / Side);
    return texelFetch(_MainTex, texel, 0).a;
}

void main()
{
    float position = uv.x * float(Samples);
    if (position < 0.0 || position >= float(Samples))
    {
        fragColor = vec4(0.0);
        return;
    }

    float perPixel = float(Samples) / max(_width, 1.0);
    int taps = clamp(int(perPixel), 1, MostTaps);
    float stride = perPixel / float(taps);
    float loudest = 0.0;
    for (int i = 0; i < taps; i++)
    {
        int index = clamp(int(position + float(i) * stride), 0, Samples - 1);
        loudest = max(loudest, level(index));
    }

    float reach = abs(uv.y - 0.5) * 2.0;
    float body = step(reach, loudest);
    // The middle of the wave is the brightest, as on a monitor's trace.
    float shade = body * mix(1.0, 0.55, reach / max(loudest, 0.001));
    fragColor = tint * shade;
}
