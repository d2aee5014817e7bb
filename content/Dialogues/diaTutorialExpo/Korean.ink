INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "큰 버튼"
VAR P2ControlName = "다른 버튼"
VAR AnyControlName = "큰 버튼"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 어서 오세요! 저는 주드 선생이에요. 이 병동은 박자로 돌아가요.
Zud: 앞에 있는 {P1ControlName} 보이죠? 필요한 건 그것뿐이에요. 약속해요.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 자, {AnyControlName} 한번 눌러 봐요. 다들 눌러요. 누르는 맛이 아주 좋거든요.
-> END

=== expoTwoPlayer1
Zud: 환자가 왔어요. 심장이 일곱 번 뛰는데, 일곱 번째엔 도움이 좀 필요해요.
Zud: 일곱 번째 박자가 오면 {P1ControlName} 누르세요. 딱 맞춰서요.
CorvelleNurse: 제가 세어 드릴게요. 잘 들어 보세요.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 하나, 둘, 셋, 넷, 다섯, 여섯... 눌러요!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 정확해요! 혹시 여기서 일해 본 적 있는 거 아니죠? 한 번 더!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 아까워요! 일곱 번째 박자를 기다려요. 간호사가 하나부터 여섯까지 세면, 일곱에 누르는 거예요.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 일곱 번째 박자가 지나갔어요. 다음에 돌아오면 {P1ControlName} 팡 쳐 주세요.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 좋아요! 똑같이 한 번 더. 일곱, 그리고 누르기.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: 좋아요! 빨랐는지 늦었는지는 위에 있는 전광판이 알려 줘요.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: 좋네요. 간호사가 곧 세는 걸 멈출 거예요. 머릿속으로 계속 세세요.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: 혼자서 해냈어요! 심장이 시계처럼 똑딱거려요. 이제 진짜 환자를 만나러 가요.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 버튼 살살요! 매 박자가 아니에요. 일곱 번째에만요.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 이건 심장이지 두더지 잡기가 아니에요. 한 번만, 일곱 번째에. 할 수 있어요.
-> END
