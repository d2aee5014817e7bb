INCLUDE CVFunctions.ink
VAR type = "Passive"

// 塔沃的心跳失控了；歌曲间歇时，医生让他平静下来。

=== Interlude
HoodieBoy: 医生，房间在转。房间是不是在转？
Veduz: 房间好好的。是你的心跳到两百了。慢慢呼气。
HoodieBoy: <whisper>呼气……慢慢……</whisper>好，跟上了。
Veduz_happy: 很好。现在跟着它的节拍。再来一轮。
-> END
