INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: 아, 인턴 선생님! 오늘 밤 환자는 타보예요. 그의 심장은 일곱 번 연달아 뛰지 않아요. 한 번 손뼉을 치고 선생님을 기다리죠.
Zud: 이걸로 40쪽을 썼는데, 짧게 요약해 줄게요.
-> END

=== OnMusic
Zud: 왔네요. 목소리가 "겟, 셋"이라고 해요. 그 간격이 이 수업의 전부예요. 손뼉 뒤에 같은 간격만큼 기다렸다가 누르세요.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: 겟... 셋... 짝! 같은 간격 뒤에: 누르세요!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: 한 번에! 각주에 선생님 이름을 넣을게요.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: 바로 그거예요! 손뼉, 간격, 누르기.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: 둘.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: 셋. 절반입니다.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: 넷.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: 다섯. 하나 더!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: 아깝다! 손뼉 뒤의 간격은 "겟"에서 "셋"까지와 같아요. 다시 세어 볼게요.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: 손뼉에 아무도 대답하지 않았어요. "겟"에서 "셋"까지만큼 기다렸다가 누르세요. 다시 세어요.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: 드디어 눌렀네요! 그런데 간격이 조금 어긋났어요. 한 번 더 세어요.
-> END

=== Interlude1
Zud_happy: 여섯 번 중 여섯 번! 이제 한 마디에 손뼉이 넷, 그중 둘은 줄을 건너는 데 조금 더 걸려요.
Zud: 짐작하지 마세요. 파동이 줄을 따라 내려가는 걸 보고, 끝에 닿으면 누르세요.
-> END

=== Interlude2
Zud: 끝! 몇 개 놓쳤지만 타보의 심장은 박자를 지키고 있어요. 병동에서 기다려요.
-> END

=== Interlude2NoMisses
Zud_happy: 실수 하나 없이! 논문을 하나 더 써야겠네요. 어서 가요, 타보가 기다려요.
-> END
