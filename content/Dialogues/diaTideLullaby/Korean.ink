INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 간판에 문 닫았다고 써 있네. [smallPause]안에서 기다려도 돼?
BrewinBarista_happy: 닦으면서 노래해도 괜찮다면.
-> END

=== Ending
HoodieBoy_happy: 방금 그 노래 뭐야?
BrewinBarista_happy: 고향 노래야. [smallPause]바다가 먼저 불렀지.
-> END
