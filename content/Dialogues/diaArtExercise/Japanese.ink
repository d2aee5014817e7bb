INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Samurai: 筆とは、何かを残していく刀だ。
Samurai: 線で息を吸え。[smallPause]筆を運ぶときに押せ。
-> END

=== Ending
Samurai_happy: 石は待ってくれる。だから描くのだ。
-> END
