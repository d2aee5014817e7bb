INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "화면"
VAR P2ControlName = "화면"
VAR AnyControlName = "화면"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: 아, 새로 온 인턴이군요! 병동에 온 걸 환영해요. 저는 주드 선생이에요.
Zud: 손가락 하나면 충분해요. {P1ControlName} 아무 데나 탭하세요.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: 아직 거기 있어요? 넘어가려면 {AnyControlName} 탭하세요.
-> END

=== expoTwoPlayer1
Zud: 환자가 왔어요. 심장이 일곱 번 뛰는데, 일곱 번째엔 도움의 손길이 필요해요.
Zud: 일곱 번째 박자가 오면 {P1ControlName} 탭하세요. 딱 맞춰서요.
CorvelleNurse: 제가 세어 드릴게요. 잘 들어 보세요.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: 하나, 둘, 셋, 넷, 다섯, 여섯... 탭!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: 정확해요! 손끝이 좋네요. 한 번 더!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: 아까워요! 일곱 번째 박자를 기다려요. 간호사가 하나부터 여섯까지 세면, 일곱에 탭하는 거예요.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: 일곱 번째 박자가 지나갔어요. 다음에 돌아오면 {P1ControlName} 탭하세요.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: 좋아요! 똑같이 한 번 더. 일곱, 그리고 탭.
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
Zud_happy: 혼자서 해냈어요! 심장이 시계처럼 똑딱거려요. 진짜 환자를 찾아 가 봐요.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: 워워, 진정해요! 매 박자가 아니에요. 일곱 번째에만요.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: 이건 심장이지 폰 게임이 아니에요. 한 번만 탭, 일곱 번째에. 할 수 있어요.
-> END
