INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 또 시작했어요. 어둠 속에서. 더 빠르게.
Miner: 이번엔 두 손 다. 제 손으로.
-> END

=== Ending
Miner_happy: 무승부. 받아들이죠.
MrsHalvek_happy: 잘 자, 피아노.
-> END
