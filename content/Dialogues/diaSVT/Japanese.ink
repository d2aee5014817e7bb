INCLUDE CVFunctions.ink
VAR type = "Passive"

// タヴォの心臓が暴走する。曲の合間に、先生が彼を落ち着かせる。

=== Interlude
HoodieBoy: 先生、部屋が回ってる。部屋、回ってますよね？
Veduz: 部屋は平気。回ってるのはあなたの心臓、毎分二百。ゆっくり吐いて。
HoodieBoy: <whisper>吐いて……ゆっくり……</whisper>よし。追いついてきた。
Veduz_happy: いいわ。そのリズムについていって。もう一周。
-> END
