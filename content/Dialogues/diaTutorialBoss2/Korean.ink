INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 아, 또 선생님이군요! 큰 밤 전에 빠르게 복습해요. 슬라이드는 없어요, 약속해요.
-> END

=== OnMusic
Zud: 손뼉, 간격, 그리고 선생님의 누르기. "겟, 셋"이 간격의 길이를 알려줘요. 손뼉 여섯 번이면 끝이에요.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: 겟, 셋... 짝. 같은 간격 뒤에 누르세요!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 실력 그대로네요! 다섯 번 더.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: 그렇죠. 다섯 번 더.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 둘.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 셋.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: 셋. 플레이어 2, 이제 환자는 당신 담당입니다!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 넷.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 다섯. 마지막입니다.
-> END

=== Interlude2
Zud: 여섯! 조금 흔들렸지만 괜찮을 거예요. 아마도요. 어서 가요.
-> END

=== Interlude2NoMisses
Zud_happy: 깔끔한 손뼉 여섯 번. 실수할 때를 대비해 연설을 준비했는데, 이제 쓸 일이 없네요.
-> END
