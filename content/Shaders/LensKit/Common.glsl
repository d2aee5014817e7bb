// What the camera filters share. They measure in stage pixels, so that they look the same at every resolution.
uniform vec4 _ScreenResolution = vec4(352.0, 198.0, 0.0, 0.0);

const float Tau = 6.2831853;
const float StageLines = 198.0;

vec2 stageSize() { return vec2(floor(StageLines * _ScreenResolution.x / _ScreenResolution.y + 0.5), StageLines); }
vec2 stagePixel() { return floor(uv * stageSize()); }

// Starts over before a float grows too coarse to hash.
float seconds() { return mod(_Time, 600.0); }

// A count that goes up so many times a second.
float tick(float rate) { return mod(floor(_Time * rate), 997.0); }

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// Premultiplied colour may not exceed its alpha.
vec4 withColor(vec4 pixel, vec3 color) { return vec4(clamp(color, 0.0, pixel.a), pixel.a); }

vec4 over(vec4 below, vec3 color, float coverage) { return mix(below, vec4(color, 1.0), clamp(coverage, 0.0, 1.0)); }

float hash(vec2 cell)
{
    uvec2 bits = uvec2(ivec2(floor(cell)));
    uint mixed = bits.x * 0x9E3779B1u + bits.y * 0x85EBCA77u + 0x27D4EB2Fu;
    mixed = (mixed ^ (mixed >> 15)) * 0x2C1B3C6Du;
    mixed = (mixed ^ (mixed >> 13)) * 0x297A2D39u;
    return float(mixed >> 8) / 16777216.0;
}

float hash(vec2 cell, float salt) { return hash(cell + floor(salt) * vec2(1013.0, 2027.0)); }

float smoothNoise(vec2 place)
{
    vec2 cell = floor(place);
    vec2 share = smoothstep(0.0, 1.0, fract(place));
    float bottom = mix(hash(cell), hash(cell + vec2(1.0, 0.0)), share.x);
    float top = mix(hash(cell + vec2(0.0, 1.0)), hash(cell + 1.0), share.x);
    return mix(bottom, top, share.y);
}

// Red from one side and blue from the other.
vec4 splitColors(vec2 place, vec2 offset)
{
    vec4 red = texture(_MainTex, place + offset);
    vec4 green = texture(_MainTex, place);
    vec4 blue = texture(_MainTex, place - offset);
    return vec4(red.r, green.g, blue.b, max(green.a, max(red.a, blue.a)));
}
