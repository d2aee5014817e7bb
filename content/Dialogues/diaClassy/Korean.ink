INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: 안녕하세요. 2인석 하나, 그리고 음악 조금.
MrsHalvek: 당신 심장은 자리에 앉아 있어요, 여보.
-> END

=== Ending
MrHalvek_happy: 훌륭해요. 저녁 내내 발을 맞췄어요.
MrsHalvek_happy: 이제 계산해요, 여보.
-> END
