INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: 어서 타요, 여보. 무도장 가는 막차예요.
MrHalvek: 천구백오십팔 년에도 그렇게 말했지.
MrsHalvek_happy: 그래도 당신은 스텝을 틀렸잖아요.
-> END

=== Ending
MrHalvek_happy: 내일 같은 시간에?
MrsHalvek_happy: 같은 기차로. [smallPause]같은 자리에서.
-> END
