INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: 커튼 너머로: "무릎은 본인 생각보다 괜찮아. 아직 말하지 마."
-> END

=== Overheard_Coach
AthletePhysio: "감독님이 또 전화했어. 7번은 그 친구 몫으로 남겨 둔대."
-> END

=== Overheard_Doruv
Doruv: "저 뒤에서 뭘 듣든, 그건 그가 얻어낸 거야. 계속해, 루스코."
-> END
