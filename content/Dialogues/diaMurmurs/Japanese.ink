INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 静かな曲なんだ。何も言わなくていいから。
BrewinBarista: よかった。言うつもりなかったし。
-> END

=== Ending
BrewinBarista_happy: ……うん。よかったよ。
HoodieBoy_happy: 今の、メモしとく。
-> END
