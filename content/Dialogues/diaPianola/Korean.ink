INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Miner: 들려요? 아무도 안 앉아 있는데.
Zud: 그럼 제가 앉죠. 왼손은 제가 맡을게요.
-> END

=== Ending
MrsHalvek_happy: 근사해요. 새들이 우리 남편보다 박자를 잘 맞추네요.
Miner_happy: 그래도 등불은 켜 둘 겁니다.
-> END
