INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 看板は閉店って。[smallPause]中で待っててもいい？
BrewinBarista_happy: 拭きながら歌うけど、それでよければね。
-> END

=== Ending
HoodieBoy_happy: 今の歌、なに？
BrewinBarista_happy: 故郷の歌。[smallPause]最初に歌ったのは海なの。
-> END
