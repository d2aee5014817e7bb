// What a worn video tape does to a picture.

// Tape keeps less colour than brightness, and the colour lags behind.
vec4 smeared(vec2 place, float lag)
{
    vec2 stride = vec2(lag / stageSize().x, 0.0);
    vec4 pixel = texture(_MainTex, place);
    vec3 bleed = (texture(_MainTex, place - stride).rgb + texture(_MainTex, place - 2.0 * stride).rgb + pixel.rgb) / 3.0;
    bleed.r = mix(bleed.r, texture(_MainTex, place + stride).r, 0.5);
    return vec4(bleed - luma(bleed) + mix(luma(bleed), luma(pixel.rgb), 0.7), pixel.a);
}

// White dashes on a line where the tape has lost its coating, the more the higher the chance.
float dropout(float chance)
{
    vec2 pixel = stagePixel();
    float stretch = 4.0 + 14.0 * hash(pixel.yy, tick(30.0));
    return step(hash(vec2(pixel.x / stretch, pixel.y), tick(30.0) + 1.0), chance);
}
