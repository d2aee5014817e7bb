INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 또 좋은 양복 입고 잠들었네요. 넥타이까지 매고.
MrHalvek: 신사는 언제나 준비되어 있지.
-> END

=== Ending
MrHalvek_happy: 잘 준비 됐어요. 넥타이는 아침을 위해 남겨 두죠.
MrsHalvek_happy: 잘 자요, 이 양반아.
-> END
