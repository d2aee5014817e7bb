INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 조용한 곡이야. 아무 말 안 해도 돼.
BrewinBarista: 좋아. 할 생각도 없었어.
-> END

=== Ending
BrewinBarista_happy: ...그래. 좋았어.
HoodieBoy_happy: 이거 적어 둘게.
-> END
