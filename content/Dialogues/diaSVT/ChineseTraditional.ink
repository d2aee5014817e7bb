INCLUDE CVFunctions.ink
VAR type = "Passive"

// 塔沃的心跳失控了；歌曲間歇時，醫生讓他平靜下來。

=== Interlude
HoodieBoy: 醫生，房間在轉。房間是不是在轉？
Veduz: 房間好好的。是你的心跳到兩百了。慢慢吐氣。
HoodieBoy: <whisper>吐氣……慢慢……</whisper>好，跟上了。
Veduz_happy: 很好。現在跟著它的節拍。再來一輪。
-> END
