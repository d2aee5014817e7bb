/*
 * The mixer's algorithm as a C programmer would write it, the peer that the mixing benchmark is measured against. It is
 * built with gcc -O3 -march=native in the benchmark's own run and called through a function pointer, so both sides mix
 * the very same clips into buffers of the same length.
 *
 * Same as the engine: positions in 32.32 fixed point, four-tap Catmull-Rom weights in a table of 2,048 phases, mono
 * clips spread to both sides, each voice resampled into a block of 512 stereo frames and then added to the bus with
 * its left and right gains ramped across the block, clips that loop, 16-bit samples scaled by 1/32767, and the last
 * frames kept in a ring as the engine keeps them for the spectrum.
 */
#include <math.h>
#include <stdint.h>
#include <stdlib.h>
#include <string.h>

#define SAMPLE_RATE 48000
#define BLOCK_FRAMES 512
#define PHASE_BITS 11
#define PHASES (1 << PHASE_BITS)
#define RING_FRAMES 8192
#define WIDENED_FRAMES 4096

typedef struct {
    const float *samples;
    const int16_t *samples16;
    int64_t frames;
    int channels;
    int64_t position;
    int64_t stride;
    float gains[2];
} ref_voice;

typedef struct {
    int count, capacity;
    ref_voice *voices;
    float weights[PHASES][4];
    float scratch[BLOCK_FRAMES * 2];
    float bus[BLOCK_FRAMES * 2];
    float ring[RING_FRAMES * 2];
    float widened[WIDENED_FRAMES * 2];
    int64_t rendered;
} ref_mixer;

ref_mixer *ref_new(int capacity)
{
    ref_mixer *mixer = calloc(1, sizeof(ref_mixer));
    mixer->voices = calloc(capacity, sizeof(ref_voice));
    mixer->capacity = capacity;
    for (int phase = 0; phase < PHASES; phase++) {
        float t = (float)phase / PHASES;
        mixer->weights[phase][0] = t * (-0.5f + t * (1 - 0.5f * t));
        mixer->weights[phase][1] = 1 + t * t * (-2.5f + 1.5f * t);
        mixer->weights[phase][2] = t * (0.5f + t * (2 - 1.5f * t));
        mixer->weights[phase][3] = t * t * (-0.5f + 0.5f * t);
    }
    return mixer;
}

void ref_free(ref_mixer *mixer)
{
    free(mixer->voices);
    free(mixer);
}

/* One looping voice; either samples or samples16 is null. */
void ref_add(ref_mixer *mixer, const float *samples, const int16_t *samples16, int frames, int channels, int rate,
             float pitch, float pan)
{
    if (mixer->count == mixer->capacity)
        return;
    ref_voice *voice = &mixer->voices[mixer->count++];
    voice->samples = samples;
    voice->samples16 = samples16;
    voice->frames = frames;
    voice->channels = channels;
    voice->position = 0;
    voice->stride = llround((double)pitch * rate / SAMPLE_RATE * 4294967296.0);
    voice->gains[0] = fminf(1, 1 - pan);
    voice->gains[1] = fminf(1, 1 + pan);
}

#define SCALE16 (1.0f / 32767)

/* The frames of one run that lies wholly inside the clip, in tight loops for each kind of clip; the compiler may vectorise
   them as it sees fit. */
#define RUN(TYPE, SAMPLES, SCALE)                                                                                         \
    static int64_t run_##TYPE(const ref_mixer *mixer, const TYPE *samples, int channels, int64_t at, int64_t stride,       \
                              float *out, int count)                                                                     \
    {                                                                                                                    \
        if (channels == 1) {                                                                                             \
            for (int i = 0; i < count; i++, at += stride) {                                                              \
                const TYPE *s = samples + (at >> 32) - 1;                                                                \
                const float *w = mixer->weights[(uint32_t)at >> (32 - PHASE_BITS)];                                      \
                float v = (s[0] * SCALE) * w[0] + (s[1] * SCALE) * w[1] + (s[2] * SCALE) * w[2] + (s[3] * SCALE) * w[3];   \
                out[i * 2] = v;                                                                                          \
                out[i * 2 + 1] = v;                                                                                      \
            }                                                                                                            \
        } else {                                                                                                         \
            for (int i = 0; i < count; i++, at += stride) {                                                              \
                const TYPE *s = samples + ((at >> 32) - 1) * 2;                                                          \
                const float *w = mixer->weights[(uint32_t)at >> (32 - PHASE_BITS)];                                      \
                out[i * 2] = (s[0] * SCALE) * w[0] + (s[2] * SCALE) * w[1] + (s[4] * SCALE) * w[2] + (s[6] * SCALE) * w[3]; \
                out[i * 2 + 1] =                                                                                         \
                    (s[1] * SCALE) * w[0] + (s[3] * SCALE) * w[1] + (s[5] * SCALE) * w[2] + (s[7] * SCALE) * w[3];        \
            }                                                                                                            \
        }                                                                                                                \
        return at;                                                                                                       \
    }

RUN(float, samples, 1.0f)
RUN(int16_t, samples16, SCALE16)

/* A frame near either end of the clip, whose taps wrap around it. */
static void edge_frame(const ref_mixer *mixer, const ref_voice *voice, int64_t at, float *out)
{
    int64_t frame = at >> 32;
    const float *w = mixer->weights[(uint32_t)at >> (32 - PHASE_BITS)];
    for (int c = 0; c < voice->channels; c++) {
        float sum = 0;
        for (int tap = 0; tap < 4; tap++) {
            int64_t source = ((frame - 1 + tap) % voice->frames + voice->frames) % voice->frames;
            int64_t index = source * voice->channels + c;
            float sample = voice->samples ? voice->samples[index] : voice->samples16[index] * SCALE16;
            sum += sample * w[tap];
        }
        out[c] = sum;
    }
    if (voice->channels == 1)
        out[1] = out[0];
}

static void resample(ref_mixer *mixer, ref_voice *voice, int frames)
{
    const int64_t end = voice->frames << 32;
    const int64_t first = (int64_t)1 << 32, last = (voice->frames - 2) << 32;
    int64_t at = voice->position % end;
    float *out = mixer->scratch;
    for (int done = 0; done < frames;) {
        int count = 0;
        if (at >= first && at < last) {
            int64_t inside = (last - at + voice->stride - 1) / voice->stride;
            count = (int)(inside < frames - done ? inside : frames - done);
        }
        if (count > 0 && voice->samples) {
            at = run_float(mixer, voice->samples, voice->channels, at, voice->stride, out, count);
        } else if (count > 0) {
            /* 16-bit frames are turned into floats once each, then resampled as floats are. */
            int64_t origin = (at >> 32) - 1;
            int64_t reach = ((at + voice->stride * (count - 1)) >> 32) + 3 - origin;
            if (reach <= WIDENED_FRAMES) {
                const int16_t *from = voice->samples16 + origin * voice->channels;
                for (int64_t i = 0; i < reach * voice->channels; i++)
                    mixer->widened[i] = from[i] * SCALE16;
                at = run_float(mixer, mixer->widened, voice->channels, at - (origin << 32), voice->stride, out, count) +
                     (origin << 32);
            } else {
                at = run_int16_t(mixer, voice->samples16, voice->channels, at, voice->stride, out, count);
            }
        } else {
            edge_frame(mixer, voice, at, out);
            at += voice->stride;
            count = 1;
        }
        if (at >= end)
            at -= end;
        out += count * 2;
        done += count;
    }
    voice->position = at;
}

static void add_ramped(ref_mixer *mixer, const float from[2], const float to[2], int frames)
{
    float gain[2] = {from[0], from[1]};
    float slope[2] = {(to[0] - from[0]) / frames, (to[1] - from[1]) / frames};
    for (int i = 0; i < frames; i++) {
        for (int c = 0; c < 2; c++) {
            mixer->bus[i * 2 + c] += mixer->scratch[i * 2 + c] * gain[c];
            gain[c] += slope[c];
        }
    }
}

static void render_block(ref_mixer *mixer, int frames)
{
    memset(mixer->bus, 0, sizeof(float) * 2 * frames);
    for (int v = 0; v < mixer->count; v++) {
        ref_voice *voice = &mixer->voices[v];
        resample(mixer, voice, frames);
        add_ramped(mixer, voice->gains, voice->gains, frames);
    }
    int start = (int)(mixer->rendered % RING_FRAMES);
    int before_wrap = frames < RING_FRAMES - start ? frames : RING_FRAMES - start;
    memcpy(&mixer->ring[start * 2], mixer->bus, sizeof(float) * 2 * before_wrap);
    memcpy(mixer->ring, &mixer->bus[before_wrap * 2], sizeof(float) * 2 * (frames - before_wrap));
    mixer->rendered += frames;
}

/* Fills interleaved stereo output, a block at a time. */
void ref_render(ref_mixer *mixer, float *output, int frames)
{
    while (frames > 0) {
        int block = frames < BLOCK_FRAMES ? frames : BLOCK_FRAMES;
        render_block(mixer, block);
        memcpy(output, mixer->bus, sizeof(float) * 2 * block);
        output += block * 2;
        frames -= block;
    }
}
